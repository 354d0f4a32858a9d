namespace Velmora.Core.Gameplay.Apparel;

/// <summary>Dresses a character's skeleton, slot by slot. The player's follows the equipped apparel.</summary>
public sealed class ApparelSkeletonUtility : Component
{
    private const string BareSkin = "Bednost";
    private const string FemaleSuffix = "F";

    /// <summary>The rig's slots that make a face a man's or a woman's. They are otherwise dressed with the torso.</summary>
    private static readonly string[] HeadSlots = ["Head", "Eyes", "Nose"];

    [Authored] private bool _isPlayer;

    /// <summary>A skeleton drawn in the interface. It is the one dressed when both are set.</summary>
    [Authored] private Skeleton? _skeletonGraphic;

    /// <summary>A skeleton drawn in the world.</summary>
    [Authored] private Skeleton? _skeletonAnimation;

    private bool _isFemale;

    public static List<ApparelSlotType> GetDefaultSlots() =>
        [.. Enum.GetValues<ApparelSlotType>().Where(slot => slot != ApparelSlotType.Default)];

    /// <summary>The rig's slot for an apparel slot. Only the legs have a left and a right.</summary>
    public static string GetSlotName(ApparelSlotType slot, bool isRight = false) => slot switch
    {
        ApparelSlotType.Headwear => "Cap",
        ApparelSlotType.Eyewear => "EyeR",
        ApparelSlotType.Face => "Brd",
        ApparelSlotType.Torso => "Body",
        ApparelSlotType.Pants => isRight ? "LegR" : "LegL",
        _ => "",
    };

    public string GetSkinName(ApparelSetName set) =>
        (set == ApparelSetName.None ? BareSkin : set.ToString()) + (_isFemale ? FemaleSuffix : "");

    public string GetSkinName(ApparelItemConfig config) => GetSkinName(config.SetName);

    public Skeleton? GetSkeleton()
    {
        var skeleton = _skeletonGraphic ?? _skeletonAnimation;
        if (skeleton is null)
            EngineLog.Error("[ApparelSkeletonUtility] No skeleton was found");
        return skeleton;
    }

    public void SetSkin(ApparelSetName set, bool isFemale)
    {
        _isFemale = isFemale;
        foreach (var slot in GetDefaultSlots())
            UpdateSlot(slot, set);
    }

    public void UpdateSlot(ApparelSlotType slot, ApparelItemConfig config) => UpdateSlot(slot, config.SetName);

    public void UpdateSlot(ApparelSlotType slot, ApparelSetName set)
    {
        if (slot == ApparelSlotType.Default || GetSkeleton() is not { } skeleton)
            return;
        var skin = GetSkinName(set);
        skeleton.Dress(GetSlotName(slot), skin);
        if (slot == ApparelSlotType.Pants)
            skeleton.Dress(GetSlotName(slot, isRight: true), skin);
    }

    /// <summary>Dresses the player in what is equipped. An empty slot has the male bare skin; the head is always the player's own.</summary>
    public void UpdateSkeletonApparel()
    {
        if (!_isPlayer)
        {
            EngineLog.Warning("[ApparelSkeletonUtility] Not Updating SkeletonApparel cause the skeleton is not for player");
            return;
        }
        EngineLog.Info("[ApparelSkeletonUtility] UpdateSkeletonApparel");
        if (!TutorialManager.IsPlayerUnlocked)
        {
            SetSkin(ApparelSetName.Woodman, isFemale: false);
            return;
        }
        SetSkin(ApparelSetName.None, isFemale: false);
        _isFemale = MetaLoadoutController.BodyType == BodyType.Female;
        foreach (var slot in HeadSlots)
            GetSkeleton()?.Dress(slot, GetSkinName(ApparelSetName.None));
        foreach (var config in MetaLoadoutController.GetEquippedApparelConfigs())
            UpdateSlot(config.SlotType, config);
    }

    protected override void OnEnabled()
    {
        if (!_isPlayer)
            return;
        MetaLoadoutController.OnLoadoutChanged += UpdateSkeletonApparel;
        UpdateSkeletonApparel();
    }

    protected override void OnDisabled() => MetaLoadoutController.OnLoadoutChanged -= UpdateSkeletonApparel;
}
