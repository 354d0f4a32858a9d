/*
 * Runs small state graphs written in YAML and checks the order of their actions, their timing,
 * their transitions and the errors for broken graphs. Start loads a GraphRunner and adds a Diary
 * to the same object. Note actions write into that Diary and Flag conditions read from it, so a
 * test steers the graph by setting flags and follows it through the notes and the runner's
 * StateName.
 */
using Engine.Behaviour;

namespace Engine.Tests.Behaviour;

public class GraphTests
{
    [Fact]
    public void NothingRunsInsideTheActivationAndThenActionsRunInOrderUntilOneFails() => Sandbox.Run(() =>
    {
        var (runner, diary) = Start("""
            states:
              First:
                do: [!Note {text: a}, !Note {text: b, seconds: 1}, !Note {text: c, fails: true}, !Note {text: never}]
                meanwhile: [!Note {text: side, fails: true}]
                next: First
                onFailure: Second
              Second: {exits: [{after: 1, to: First}]}
            """);
        // Loading has activated the runner, but no action may have run yet; Start adds the Diary
        // afterwards, and a Note needs it.
        Assert.Empty(diary.Notes);
        Sim.Frames(1);
        Assert.Equal(["side", "a"], diary.Notes);
        Sim.Seconds(1.5f);
        // Note b ends after one second and c follows and fails, so "never" is not reached and
        // onFailure leads to Second. The failure of "side" under meanwhile did not end the state.
        Assert.Equal(["side", "a", "b", "c"], diary.Notes);
        Assert.Equal("Second", runner.StateName);
        // Second was entered at about 1.0 and is left one second later, so at 2.2 the runner is
        // back in First.
        Sim.Seconds(0.7f);
        Assert.Equal("First", runner.StateName);
    });

    [Fact]
    public void AnOpenAnyStateTransitionNeitherReentersNorYieldsToALaterOne() => Sandbox.Run(() =>
    {
        var (runner, diary) = Start("""
            any: [{when: [!Flag {name: dead}], to: Dead}, {when: [!Flag {name: stunned}], to: Stunned}]
            states: {Idle: {}, Stunned: {}, Dead: {do: [!Note {text: died}]}}
            """);
        // Both conditions hold from here on. Dead is listed first and wins; a single "died" in ten
        // frames shows that it is not entered again, and Stunned does not take over.
        diary.Flags.UnionWith(["dead", "stunned"]);
        Sim.Frames(10);
        Assert.Equal("Dead", runner.StateName);
        Assert.Equal(["died"], diary.Notes);

        Assert.Equal(0, Garbage.OfSteady(() => Sim.Frames(10)));
    });

    [Fact]
    public void TimedStepsOutlastTheirVisitAndAPauseButOnlyTheCurrentVisitsResultCounts() => Sandbox.Run(() =>
    {
        var (runner, diary) = Start("""
            states:
              Aim: {do: [!Note {text: shot, seconds: 1}], exits: [{when: [!Flag {name: hit}], to: Aim}], next: Done}
              Done: {}
            """);
        // The first shot is due at 1.0. The hit at 0.6 enters Aim anew and starts a second shot,
        // due at about 1.6. At 1.2 the first has been noted, but it belongs to an earlier visit
        // and must not lead to Done.
        Sim.Seconds(0.6f);
        diary.Flags.Add("hit");
        Sim.Frames(1);
        // A flag left standing would let the exit enter Aim again and start yet another shot.
        diary.Flags.Clear();
        Sim.Seconds(0.6f);
        Assert.Equal(("Aim", 1), (runner.StateName, diary.Notes.Count));

        runner.IsPaused = true;
        // The second shot lands during the pause, so there are two notes, but the move to Done
        // waits until the runner goes on.
        Sim.Seconds(1f);
        Assert.Equal(("Aim", 2), (runner.StateName, diary.Notes.Count));
        runner.IsPaused = false;
        Sim.Frames(1);
        Assert.Equal("Done", runner.StateName);
    });

    [Fact]
    public void EachLifeAndEachRunnerHasItsOwnProgress() => Sandbox.Run(() =>
    {
        var (runner, diary) =
            Start("states: {Wait: {do: [!WaitAction {seconds: 1}, !Note {text: late, seconds: 1}], next: Done}, Done: {}}");
        var twin = Scene.Instantiate(runner);
        Sim.Seconds(1.5f);
        // Switching off and on at 1.5 starts the runner's two-second sequence from the beginning,
        // so at 3.0 its note is still half a second away. The twin was left alone and finished at
        // 2.0, writing to its own Diary.
        runner.SetActive(false);
        runner.SetActive(true);
        Sim.Seconds(1.5f);
        Assert.Empty(diary.Notes);
        Assert.Equal(("Wait", "Done"), (runner.StateName, twin.StateName));
    });

    [Theory]
    [InlineData("states: {A: {next: B}}", "there is no state 'B'")]
    [InlineData("{any: [{to: C}], states: {A: {}}}", "there is no state 'C'")]
    [InlineData("states: {A: {}, B: {next: B}}", "nothing leads to the state 'B'")]
    public void ABrokenGraphIsAContentError(string yaml, string problem) =>
        Sandbox.Run(() => Assert.Contains(problem, Assert.Throws<ContentException>(() => Start(yaml)).Message));

    private static (GraphRunner, Diary) Start(string graph)
    {
        Sim.Start();
        // Each line break in the graph is followed by four added spaces, so that its lines stay
        // nested under the graph key.
        var owner = Scene.LoadText($"GraphRunner:\n  graph:\n    {graph.ReplaceLineEndings("\n    ")}");
        return (owner.Require<GraphRunner>(), owner.Add<Diary>());
    }

    private sealed class Diary : Component
    {
        public List<string> Notes { get; } = [];

        public HashSet<string> Flags { get; } = [];
    }

    private sealed class Flag : GraphCondition
    {
        [Authored] public string Name { get; set; } = "";

        public override bool IsMet() => Runner.Require<Diary>().Flags.Contains(Name);
    }

    private sealed class Note : GraphAction
    {
        [Authored] public string Text { get; set; } = "";

        [Authored] public float Seconds { get; set; }

        [Authored] public bool Fails { get; set; }

        protected override void OnStart() => Perform(Write());

        private IEnumerator<Wait> Write()
        {
            if (Seconds > 0f)
                yield return Wait.Seconds(Seconds);
            // The note is written before the failure is reported, so a failing action still shows
            // up in the diary.
            Runner.Require<Diary>().Notes.Add(Text);
            if (Fails)
                Fail();
        }
    }
}
