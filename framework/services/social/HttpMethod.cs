namespace Halvex.Plugins.Social;

/// <summary>The verb of a query to the social network.</summary>
public enum HttpMethod
{
    Get,
    Post,
    Delete,
}
