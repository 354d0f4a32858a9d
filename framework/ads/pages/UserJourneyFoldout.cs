using Halvex.Attribution;
using Halvex.TesterGUI;

namespace Halvex.Advertisements.UserJourney;

/// <summary>The tester page with the id under which the ad-quality service knows this user.</summary>
public sealed class UserJourneyFoldout : ITesterGUIFoldout
{
    public string Name => "User Journey";

    public void FillContent(IElementFactory factory)
    {
        if (Core.GetService<IUserJourneyService>() is { } journey)
            factory.AddCopiableValue("User Id (User Journey)", journey.UserId);
        else if (Core.GetService<IAttributionService>() is { } attribution)
            factory.AddCopiableValue("User Id (Attribution Service)", attribution.UniqueDeviceId);
    }
}
