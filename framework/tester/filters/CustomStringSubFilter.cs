using Engine.Documents;

namespace Halvex.TesterGUI.Output;

/// <summary>A filter group without options, whose section is empty.</summary>
public sealed class CustomStringSubFilter(IElementFactory factory) : FilterSubFoldout(factory)
{
    public override string Name => "Custom";

    public override Node GetContentRoot() => Factory.GetSubFoldout(Name);

    protected override IReadOnlyList<string> GetFilterOptions() => [];
}
