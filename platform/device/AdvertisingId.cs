using Platform.Records;

namespace Platform.Device;

/// <summary>Knows the identifier by which advertisers recognise the device.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>Answers once.</summary>
    void Fetch(Action<AdvertisingIdAnswer> answer);
}

/// <summary>The identifier, and whether the user lets it be used.</summary>
public sealed record AdvertisingIdAnswer(bool IsTrackingLimited, string? Id, string? Error = null);

/// <summary>A made-up identifier that belongs to the data folder and says nothing about the machine.</summary>
public sealed class LocalAdvertisingIdSource : IAdvertisingIdSource
{
    public bool IsTrackingLimited { get; set; }

    public void Fetch(Action<AdvertisingIdAnswer> answer) => MainThread.Post(() =>
        answer(new AdvertisingIdAnswer(IsTrackingLimited, IsTrackingLimited ? $"{Guid.Empty}" : ServiceFiles.Identity("advertising-id"))));
}
