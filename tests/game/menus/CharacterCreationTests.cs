/*
 * Covers how a new hero is created and how the chosen body is kept in two places, the save and the
 * preferences. Screen tests tap through the real controls and read the result from
 * MetaLoadoutController. Persistence tests run several sandboxes on one TempFolder, each run
 * standing for a launch of the game: one run spoils or removes one of the two copies, and a later
 * one must recover the body from the other. Preference changes are flushed before a run ends so
 * that the next finds them on disk.
 */
using System.Text.RegularExpressions;

namespace Velmora.Tests.Menus;

public class CharacterCreationTests
{
    [Theory]
    [InlineData("Female", "Biker")]
    [InlineData("Male", "Soldier")]
    public void TheChoicesDressTheHeroOnceEvenWhenOnlyTheSaveWasLost(string body, string outfit) => Sandbox.Run(() =>
    {
        Game.Start(adjust: save => (save.AllItems, save.EquippedItems) = ([], []));
        var created = new List<PlayerCreationData>();
        CharacterCreationScreen.OnPlayerCreated += created.Add;
        Game.Open(ScreenType.CharacterCreation);
        // Done without a name must create nothing and only ask for one. The same button is tapped
        // again below, once the choices are made.
        Finger.Tap("Done");
        Assert.Empty(created);
        Assert.True(Sim.Logged("Please enter the name"));
        Assert.False(Scene.FindFirst<CharacterCreationScreen>()!.Owner.FindDescendant("Name")!.Require<TextField>().IsFocused);

        Finger.Tap("Name");
        Keys.Type("Jo");
        Game.Settle();
        Finger.Tap(body);
        // The outfit panel needs time to slide in before it can be tapped.
        Sim.Seconds(1.1f);
        Finger.Tap(outfit);
        Finger.Tap("Done");

        Assert.Equal(("Jo", body), (Assert.Single(created).Name, MetaLoadoutController.BodyType.ToString()));
        Assert.Equal(
            Enumerable.Repeat(outfit, 5), MetaLoadoutController.GetEquippedApparelConfigs().Select(piece => piece.SetName.ToString()));
        // Five pieces of the outfit and two other items are worn. With nothing left unequipped, no
        // piece was given a second time.
        Assert.Equal(7, MetaLoadoutController.GetEquippedItems().Count);
        Assert.Empty(MetaLoadoutController.GetUnequippedItems());
    });

    [Theory]
    [InlineData("Female", "Biker")]
    [InlineData("Male", "Soldier")]
    public void TheBodyOutlivesTheLossOfItsPreference(string body, string outfit)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start(adjust: save => (save.AllItems, save.EquippedItems) = ([], []));
            Game.Open(ScreenType.CharacterCreation);
            Finger.Tap(body);
            Sim.Seconds(1.1f);
            // Done is not tapped, so the body has to be in the save from the moment it is chosen.
            Finger.Tap(outfit);

            // The save was written and the preference was not, as on a disk that was full for a moment.
            Preferences.Delete("PlayerBodyType");
            Preferences.Flush();
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(body, MetaLoadoutController.BodyType.ToString());
        });
    }

    /// <summary>
    /// Each case gives the body in the save, the damaged entry in the preferences and the body
    /// expected after a restart. Wrong numbers and wrong types are both tried. In the last case
    /// neither copy holds a body, and the 7 must not be taken for one.
    /// </summary>
    [Theory]
    [InlineData(BodyType.Female, """{"int": 0}""", BodyType.Female)]
    [InlineData(BodyType.Female, """{"int": 7}""", BodyType.Female)]
    [InlineData(BodyType.Female, """{"int": 2}""", BodyType.Female)]
    [InlineData(BodyType.Male, """{"text": "1"}""", BodyType.Male)]
    [InlineData(BodyType.Female, """{"float": "1"}""", BodyType.Female)]
    [InlineData(BodyType.Null, """{"int": 7}""", BodyType.Null)]
    public void TheSavesBodyWinsOverADamagedPreferenceAndNoOtherValueReachesTheSave(
        BodyType saved, string preference, BodyType worn)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            // The prepared preferences name a male body, which the first launch has written into the save.
            Game.Start();
            SaveDataController.SaveBodyType(saved);
        });
        var file = folder.PathOf(Preferences.FileName);
        var text = File.ReadAllText(file);
        // The pattern keeps the key and replaces its braces with their content; it relies on the
        // entry having no nested braces.
        var damaged = Regex.Replace(text, """("PlayerBodyType":\s*)\{[^}]*\}""", "${1}" + preference);
        // Guards the test itself: if the pattern matched nothing, the file would be undamaged and
        // the rest would pass without testing anything.
        Assert.NotEqual(text, damaged);
        File.WriteAllText(file, damaged);

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal((worn, worn), (MetaLoadoutController.BodyType, SaveDataController.Data.PlayerBodyType));
        });

        // The preference has been put right too, so a save that loses the body later gets it back.
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            // With the body gone from the save, the next launch can only get it from the
            // preferences, which proves that they were repaired.
            SaveDataController.SaveBodyType(BodyType.Null);
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(worn, MetaLoadoutController.BodyType);
        });
    }

    [Fact]
    public void ABodyKeptOnlyInThePreferencesByAnOlderSaveOutlivesTheirLoss()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Preferences.SetInt("PlayerBodyType", (int)BodyType.Female);
            Preferences.Flush();
            // This comes after Game.Start, which puts a body into the save. From here only the
            // preferences know it.
            SaveDataController.SaveBodyType(BodyType.Null);
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            // The Resume above must already have copied the body into the save, since this removes
            // the other copy.
            Preferences.Delete("PlayerBodyType");
            Preferences.Flush();
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(BodyType.Female, MetaLoadoutController.BodyType);
        });
    }

    [Fact]
    public void ABodyWhoseOutfitPanelIsMissingLeavesThePanelsWhereTheyAre() => Sandbox.Run(() =>
    {
        Game.Start();
        // Only one outfit panel is listed beside the bodies, so the choice of body 0 below finds
        // no panel to bring in, and the bodies must stay at the centre.
        var screen = Scene.LoadText(
            "{include: UI/Screens/CharacterCreation, CharacterCreationScreen: {optionsPopups: [Bodies, MaleOutfits]}}",
            Scene.FindFirst<ScreenManager>()!.Owner).Require<CharacterCreationScreen>();
        screen.Open();
        Sim.Seconds(1.1f);

        screen.OnBodyTypeSelected(0);
        Sim.Seconds(1.1f);
        Assert.Equal(screen.Owner.FindDescendant("CenterAnchor")!.Position.X, screen.Owner.FindDescendant("Bodies")!.Position.X, 1f);
    });

    [Fact]
    public void TheFirstWeaponIsSwappedForTheChosenClass() => Sandbox.Run(() =>
    {
        Game.Start();
        PopupManager.OpenPopup(PopupType.TutorialSelectWeaponPopup);
        Game.Settle();
        Finger.DoubleTap("Special");

        // Counting every item, not just the equipped ones, shows that the old weapon was removed
        // rather than put aside.
        var weapon = Assert.Single(MetaLoadoutController.GetAllItems(), item => item.ItemType == ItemType.Weapon);
        Assert.Equal(WeaponFactory.GetDefaultWeapon(WeaponType.Special).ID, weapon.ConfigID);
        Assert.True(MetaLoadoutController.IsItemEquipped(weapon.ID));
    });
}
