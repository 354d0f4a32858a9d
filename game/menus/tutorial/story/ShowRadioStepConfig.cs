namespace Velmora.Core.Tutorial.Config;

/// <summary>Puts a message on the radio, without waiting for it.</summary>
public sealed class ShowRadioStepConfig : InstantStep
{
    [Authored, Required] private RadioConfig _radioConfig = null!;

    protected override void Act() => RadioController.Instance.ShowDialog(_radioConfig);
}
