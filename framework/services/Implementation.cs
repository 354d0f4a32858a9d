namespace Halvex;

/// <summary>Finds the class that implements a contract for the kind of device that this build is for.</summary>
internal static class Implementation
{
    public static T Create<T>(string errorWhenMissing)
    {
        var type = ReflectionUtility.GetInheritingTypes(typeof(T)).FirstOrDefault()
            ?? throw new InvalidOperationException(errorWhenMissing);
        var instance = (T)ReflectionUtility.CreateInstance(type)!;
        Log.InfoFormat("Created: {0}", type);
        return instance;
    }
}
