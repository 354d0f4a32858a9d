namespace Playtest;

/// <summary>
/// Marks a static method that starts the game and brings it to something worth a picture. Without parameters, the picture is taken
/// when it returns and named after it. With an <c>Action&lt;string&gt;</c> parameter, it takes several itself, by name.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ShotAttribute : Attribute;
