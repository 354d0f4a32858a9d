/*
 * Checks that a looping battle track holds its position while no music is wanted, but begins again
 * from zero once the music setting has been off and on.
 */
namespace Velmora.Tests.UI;

public class MusicTests
{
    [Fact]
    public void ATrackWaitsThroughAPauseAndRestartsWhenMusicIsSwitchedBackOn() => Sandbox.Run(() =>
    {
        Presentation.Start();
        MusicManager.PlayMusic(MusicType.Battle);
        var battle = Scene.FindFirst<MusicManager>()!.GetAllInChildren<SoundSource>().Single(source => source.Loop);
        Sim.Seconds(2f);

        MusicManager.PlayMusic(MusicType.None);
        Sim.Seconds(1f);
        MusicManager.PlayMusic(MusicType.Battle);
        Assert.True(battle.IsPlaying);
        // Another second passed with no music wanted, so 2 and not 3 shows that the position stood
        // still.
        Assert.Equal(2f, battle.Time, 0.05f);

        UserSettingsManager.SetBool(UserSettingType.IsMusicEnabled, false);
        Assert.False(battle.IsPlaying);
        UserSettingsManager.SetBool(UserSettingType.IsMusicEnabled, true);
        Assert.Equal((true, 0f), (battle.IsPlaying, battle.Time));
    });
}
