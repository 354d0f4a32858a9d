/*
 * Gives providers three ways to change state, which differ in what they log, whether subscribers
 * are told and which handler exceptions reach the caller.
 */
using Halvex.Advertisements.Configuration;

namespace Halvex.Advertisements;

/// <summary>The base of every provider: it stores the state and announces it, changed or not.</summary>
public abstract class StateEventBase : IAdState
{
    /// <summary>
    /// Starts as PreInitialization, the enum's zero value.
    /// </summary>
    private AdState _state;

    public AdState State
    {
        get => _state;
        // Whatever a handler throws reaches the code that assigns the state.
        protected set
        {
            Log.Info($"[{GetType().Name}] Changing state from {_state} to-> <b>{value}</b>");
            _state = value;
            StateChanged?.Invoke(value);
        }
    }

    public Action<AdState>? StateChanged { get; set; }

    public void SetState(AdState newState)
    {
        if (AdvertisementsConfigNode.Current.debugProviderStateChanges)
        {
            Log.Info(newState == _state
                ? $"[Advertisements:{GetType().Name}]: warning, state was already {newState}"
                : $"[Advertisements:{GetType().Name}]: SetState -> setting state {newState} ");
        }

        // Stored before the announcement, so a handler that reads State sees the new value, which
        // stays even if a handler throws.
        _state = newState;
        try
        {
            // A throwing handler keeps the later subscribers from being called; exceptions other
            // than InvalidOperationException pass on to the caller.
            StateChanged?.Invoke(newState);
        }
        catch (InvalidOperationException error)
        {
            Log.Error($"[Advertisements:{GetType().Name}]: exception captured {error.Message}");
        }
    }

    /// <summary>
    /// Subscribers hear nothing, so only a read of State shows this change.
    /// </summary>
    public void SetStateWithoutNotify(AdState newState)
    {
        Log.Info($"[Advertisements:{GetType().Name}] : SetState : {newState}: was {_state} [silent state change]");
        _state = newState;
    }
}
