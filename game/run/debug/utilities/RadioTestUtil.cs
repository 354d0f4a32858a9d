/*
 * Shows one authored radio call through the radio controller's shared instance.
 */
namespace Velmora.Debugging;

/// <summary>Plays a radio call.</summary>
public sealed class RadioTestUtil : DeveloperUtility
{
    [Authored, Required] private RadioConfig _cfg = null!;

    public void TestRadio() => RadioController.Instance.ShowDialog(_cfg);
}
