namespace Velmora.UI.Controls;

/// <summary>
/// Takes no touches for a moment after it appears. It goes on whatever costs something and turns up under the finger that called it up,
/// where the second half of a double tap would buy it.
/// </summary>
public sealed class DoubleTapGuard : Component
{
    private const float DeafSeconds = 0.4f;

    protected override void OnEnabled() => Run(IgnoreTouches(Get<Group>() ?? Owner.Add<Group>()));

    private static IEnumerator<Wait> IgnoreTouches(Group group)
    {
        group.TakesTouches = false;
        yield return Wait.RealSeconds(DeafSeconds);
        group.TakesTouches = true;
    }
}
