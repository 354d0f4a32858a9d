using Halvex;

namespace Zintara.HyperCasual;

/// <summary>The framework's module list, under the name that older games know.</summary>
public static class QXCoreModules
{
    public static IReadOnlyDictionary<string, string> Modules => CoreModuleInfo.Versions;
}
