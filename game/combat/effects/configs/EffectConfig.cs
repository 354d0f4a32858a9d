namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>The definition of a status effect. On its own it only lasts.</summary>
public class EffectConfig : Asset
{
    [Authored] private string _id = "";

    /// <summary>Seconds of game time.</summary>
    [Authored] private float _duration;

    /// <summary>A label for authors.</summary>
    [Authored] private string _group = "";
    [Authored] private string _name = "";

    public string ID => _id;
    public string Group => _group;
    public string Name => _name;
    public virtual EffectType EffectType => EffectType.Default;
    public virtual float Duration => _duration;
}
