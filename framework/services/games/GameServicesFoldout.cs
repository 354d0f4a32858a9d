/*
 * Builds a tester page with a login part, an achievements part and one button for each configured
 * leaderboard. FillContent stores the service and the two sub-factories, follows the service's
 * events and draws both parts once; after that the events, the reset button and the delay after a
 * report redraw them. The handlers use the stored fields, so these must be set before
 * FollowService. Names come from the Android lists of the config.
 */
using Engine.Documents;
using Halvex.TesterGUI;

namespace Halvex.GameServices;

/// <summary>The tester page for signing in, setting achievements and opening leaderboards.</summary>
public sealed class GameServicesFoldout : ITesterGUIFoldout
{
    /// <summary>How long the platform is given to take a report in before the page looks again.</summary>
    private const float AnswerSeconds = 0.5f;

    private IGameServicesService _service = null!;
    private IElementFactory _login = null!;
    private IElementFactory _achievements = null!;

    public string Name => "Game Services";

    private static GameServicesConfigNode Settings =>
        Core.Config.GetConfigNode<GameServicesConfigNode>(GameServicesConfigNode.DefaultConfigKey);

    public void FillContent(IElementFactory factory)
    {
        // Without a game service the page stays empty and no event is followed.
        if (Core.GetService<IGameServicesService>() is not { } service)
            return;

        _service = service;
        (_login, _achievements) = (factory.GetSubFactory("Login"), factory.GetSubFactory("Achievements"));
        FollowService();
        RefreshLogin();
        RefreshAchievements();

        var rankings = factory.GetSubFactory("Rankings");
        foreach (var leaderboard in Settings.androidLeaderboards ?? [])
            rankings.AddButton($"Open {leaderboard.Name}", () => service.GetWorldRank(leaderboard.Name ?? ""));
    }

    /// <summary>The page is filled anew at every opening, so each handler is removed first.</summary>
    private void FollowService()
    {
        _service.LogInSuccessful -= RefreshLogin;
        _service.LogInSuccessful += RefreshLogin;
        _service.LogInFailed -= RefreshLogin;
        _service.LogInFailed += RefreshLogin;
        _service.GetAchievementsSuccessful -= RefreshAchievements;
        _service.GetAchievementsSuccessful += RefreshAchievements;
    }

    private void RefreshLogin()
    {
        _login.Clear();
        if (!_service.IsLoggedIn)
        {
            _login.AddButton("Login", _service.LogIn);
            _login.AddLabel("Logged out");
            return;
        }

        // A service that raises GetAchievementsSuccessful from this call also redraws the
        // achievements, through RefreshAchievements.
        _service.GetAchievements();
        _login.AddLabel("Logged in");
        _login.AddLabel($"Name: {_service.DisplayName}");
        _login.AddLabel($"PlayerID: {_service.PlayerID}");
    }

    private void RefreshAchievements()
    {
        if (!_service.IsLoggedIn)
            return;

        _achievements.Clear();
        foreach (var achievement in Settings.androidAchievements ?? [])
            AddAchievement(achievement.Name ?? "");
        _achievements.AddButton("ShowAchievements", _service.ShowAchievements);
        // The combined delegate runs its parts in order, so the redraw comes directly after the
        // reset call.
        _achievements.AddButton("Reset", _service.ResetAchievements + (Action)RefreshAchievements);
    }

    private void AddAchievement(string name)
    {
        // A configured achievement without a name arrives here as an empty string and is shown as
        // "Null key."; its two buttons are added all the same.
        _achievements.AddLabel(name.Length == 0 ? "Null key." : $"{name} Reached: {_service.IsAchievementReached(name)}");
        var row = _achievements.Add(new Node { Style = { Flow = Flow.Row } });
        row.Add(_achievements.GetButton("Set 100", () => Report(name, 100)));
        row.Add(_achievements.GetButton("Set 0", () => Report(name, 0)));
    }

    private void Report(string name, float percent)
    {
        _service.ReportAchievement(name, percent);
        // A report hands no answer back to the page, so the page waits half a second of real time
        // and then reads the state again. Without a frame host no redraw is scheduled.
        Core.FrameHost?.InvokeAfterRealtime(RefreshAchievements, AnswerSeconds);
    }
}
