using Halvex.FilteredLogger;

namespace Halvex.FilteredLoggerConfigurator;

/// <summary>Category rules kept together under a name. The two flags tell tools what they may not edit.</summary>
public sealed class CategoryGroup()
{
    public string name = "";
    public List<CategoryConfig>? categories = [];
    [DontSerializeToJson] public bool disableNameChanges;
    [DontSerializeToJson] public bool disableCategoriesChanges;

    public CategoryGroup(string name, bool disableCategoriesChanges = false) : this()
    {
        this.name = name;
        this.disableCategoriesChanges = disableCategoriesChanges;
        disableNameChanges = true;
    }
}
