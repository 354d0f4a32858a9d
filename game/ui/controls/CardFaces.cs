namespace Velmora.UI.Controls;

/// <summary>Turns the faces of a card about their upright axis. A face that stands edge-on is not seen.</summary>
internal static class CardFaces
{
    private static readonly Vector3 EdgeOn = new(0f, 90f, 0f);

    public static void LayFaceDown(SceneObject front, SceneObject back)
    {
        front.LocalEuler = EdgeOn;
        back.LocalEuler = Vector3.Zero;
    }

    /// <summary>Turns one face away and then the other towards the viewer, each in <paramref name="seconds"/>.</summary>
    public static Sequence ThenFlip(this Sequence sequence, SceneObject from, SceneObject to, float seconds) =>
        sequence.Then(from.TweenLocalRotate(EdgeOn, seconds)).Then(to.TweenLocalRotate(Vector3.Zero, seconds));
}
