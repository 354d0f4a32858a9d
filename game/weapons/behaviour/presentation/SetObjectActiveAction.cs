namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Shows or hides a named part of the entity, if there is one.</summary>
public sealed class SetObjectActiveAction : TimedAction
{
    [Authored] private bool _isEnabled;

    /// <summary>Seconds before the switch.</summary>
    [Authored] private float _delay;

    /// <summary>The name of the entity's object or of one below it.</summary>
    [Authored, Required] private string _objectName = "";

    protected override IEnumerator<Wait> Steps()
    {
        var part = FindPart(_objectName);
        yield return Wait.Seconds(_delay);
        part?.SetActive(_isEnabled);
    }
}
