using System.Text;

namespace Halvex.Initialization;

/// <summary>Puts services after those they depend on, and checks that each required one exists exactly once.</summary>
internal sealed class StartOrder(IReadOnlyList<CoreServiceInitializer> services, IReadOnlyList<Type> keys)
{
    /// <summary>False, after an error has been logged, when a requirement is not met; known once <see cref="Sort"/> has run.</summary>
    public bool IsSatisfied { get; private set; } = true;

    /// <exception cref="InvalidOperationException">Services depend on each other in a circle.</exception>
    public List<CoreServiceInitializer> Sort()
    {
        try
        {
            return services.TopologicalSort(DependenciesOf, throwOnCycle: true);
        }
        catch (InvalidOperationException cycle)
        {
            throw new InvalidOperationException(
                "Core initialization failed. Cyclic dependency between services found. " +
                $"Details can be found in inner exception:\n'{cycle.Message}'",
                cycle);
        }
    }

    private List<CoreServiceInitializer> DependenciesOf(CoreServiceInitializer service)
    {
        var required = service.RequiredServices ?? (service.InitializeAfterServices is null ? keys.Select(key => key.FullName!) : []);
        List<CoreServiceInitializer> dependencies = [.. Matching(service.InitializeAfterServices ?? []), .. Matching(required)];
        if (service.RequiredServices is not null)
            Check(service, dependencies);
        return dependencies;
    }

    private IEnumerable<CoreServiceInitializer> Matching(IEnumerable<string> typeNames) =>
        from other in services from name in typeNames where other.IsMatchingDependency(name) select other;

    private void Check(CoreServiceInitializer service, List<CoreServiceInitializer> dependencies)
    {
        var unmet = service.RequiredServices!
            .Select(name => new Requirement(name, dependencies.FindAll(other => other.IsMatchingDependency(name))))
            .Where(requirement => requirement.Matches.Count != 1)
            .ToList();
        if (unmet.Count == 0)
            return;

        IsSatisfied = false;
        Log.Error(() => Describe(service, unmet));
    }

    private static string Describe(CoreServiceInitializer service, List<Requirement> unmet)
    {
        var text = new StringBuilder(
            $"Cannot Initialize Core. Services required by '{service.ServiceType.FullName}' are not set up correctly.");
        var missing = unmet.FindAll(requirement => requirement.Matches.Count == 0);
        if (missing.Count > 0)
            text.Append("\nMissing required services: ").AppendJoin(", ", missing.Select(requirement => $"'{requirement.Name}'"))
                .Append('.');
        if (missing.Count < unmet.Count)
            text.Append("\nRedundant implementations found of required service types:");
        foreach (var (name, matches) in unmet.Except(missing))
            text.Append($"\n'{name}': ").AppendJoin("", matches.Select(match => $"'{match.ServiceType.FullName}', "));

        return text.Append("\nCheck Service Facade Config Node, install missing services or remove redundant implementations of services.")
            .ToString();
    }

    private sealed record Requirement(string Name, List<CoreServiceInitializer> Matches);
}
