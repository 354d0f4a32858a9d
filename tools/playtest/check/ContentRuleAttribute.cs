namespace Playtest;

/// <summary>
/// Marks a static method without parameters that gives the <see cref="ContentException"/>s of one authoring rule. It runs on a
/// started engine without a scene, after all content has loaded (see <see cref="Content.AllLoaded{T}"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ContentRuleAttribute : Attribute;
