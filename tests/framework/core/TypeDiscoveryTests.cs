/*
 * Pins down how ReflectionUtility judges types: whether one inherits another, which value types
 * have no usable default, and which type a text name stands for. Tests that look up former names
 * run inside Sandbox.Run and call CoreRig.PrepareIdle before the first look-up. The nested types
 * at the end serve as subjects, and Box is also spelled out inside name strings, so renaming it
 * means editing those too.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Halvex.Tests;

public class TypeDiscoveryTests
{
    /// <summary>
    /// An open class matches through the base chain, as Pair reaches Box&lt;&gt; by way of
    /// Box&lt;int&gt;. An open interface does not match even its own closed form, while the closed
    /// IList&lt;int&gt; does.
    /// </summary>
    [Theory]
    [InlineData(typeof(List<int>), typeof(List<>), true)]
    [InlineData(typeof(Pair), typeof(Box<>), true)]
    [InlineData(typeof(IList<int>), typeof(IList<>), false)]
    [InlineData(typeof(List<int>), typeof(IList<>), false)]
    [InlineData(typeof(List<int>), typeof(IList<int>), true)]
    public void AnOpenGenericCountsAsABaseOnlyWhenItIsAClass(Type checkedType, Type baseType, bool inherits) =>
        Assert.Equal(inherits, ReflectionUtility.InheritsOrImplements(checkedType, baseType));

    /// <summary>
    /// Each type fails for its own reason: Hidden is private, KeyValuePair&lt;,&gt; is still open,
    /// and Span&lt;int&gt; is a ref struct, which cannot be boxed.
    /// </summary>
    [Theory]
    [InlineData(typeof(Hidden), "is not a publicly-visible type")]
    [InlineData(typeof(KeyValuePair<,>), "contains generic parameters")]
    [InlineData(typeof(Span<int>), "could not create a default instance of the supplied value type <System.Span`1[System.Int32]>")]
    public void AValueTypeWithoutAReachableDefaultIsAnArgumentError(Type type, string message) =>
        Assert.Contains(message, Assert.Throws<ArgumentException>(() => ReflectionUtility.GetDefaultValue(type)).Message);

    [Theory]
    [InlineData(
        "Halvex.Tests.TypeDiscoveryTests+Box`1[[Nowhere.Thing, Halvex.Tests]], Halvex.Tests",
        "Unknown type 'Nowhere.Thing, Halvex.Tests' while resolving generic type.")]
    [InlineData(
        "Nowhere.Box`1, Halvex.Tests",
        "Invalid generic arguments format for type 'Nowhere.Box, Halvex.Tests'. Passed arguments string was: '`1'")]
    public void AGenericNameThatNamesNothingSaysWhy(string name, string error) => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError(error);

        Assert.Null(ReflectionUtility.GetTypeIncludingFormerNames(name));
        // The outer name is current and only the argument is a former one, so former names must be
        // resolved inside the brackets too.
        Assert.Equal(
            typeof(Box<FrameHostService>),
            ReflectionUtility.GetTypeIncludingFormerNames(
                "Halvex.Tests.TypeDiscoveryTests+Box`1[[Halvex.FrameHostModule, Halvex]], Halvex.Tests"));
    });

    /// <summary>
    /// Each level adds 37 characters, 35 before the inner name and 2 after it, around the 12 of
    /// System.Int32. So 27 levels give 1011 characters and resolve, while 28 give 1048 and yield
    /// null.
    /// </summary>
    [Theory]
    [InlineData(27, true)]
    [InlineData(28, false)]
    public void ANameLongerThanAnyTypeOfOursNamesNothing(int levels, bool resolves)
    {
        var name = string.Concat(Enumerable.Repeat("System.Collections.Generic.List`1[[", levels)) + "System.Int32"
            + string.Concat(Enumerable.Repeat("]]", levels));

        Assert.Equal(resolves, ReflectionUtility.GetType(name) is not null);
    }

    [Fact]
    public void ANameIsLookedUpOnlyInTheScannedModulesAndTheCoreLibrary() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        const string Elsewhere = "System.Formats.Tar";
        // Without this precondition the closing check could not tell whether the look-up itself
        // had loaded the assembly.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), module => module.GetName().Name == Elsewhere);

        Assert.Same(typeof(int), ReflectionUtility.GetType("System.Int32"));
        Assert.Same(typeof(Pair), ReflectionUtility.GetTypeIncludingFormerNames($"{typeof(Pair).FullName}, Halvex.Tests"));
        Assert.Null(ReflectionUtility.GetTypeIncludingFormerNames($"System.Formats.Tar.TarFile, {Elsewhere}"));
        Assert.Null(ReflectionUtility.GetType("System.Text.Json.JsonSerializer, System.Text.Json"));
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), module => module.GetName().Name == Elsewhere);
    });

    [Fact]
    public void TwoTypesClaimingOneFormerNameAreAnErrorOfTheFirstLookUpThatNeedsThem() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var module = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Claimants"), AssemblyBuilderAccess.Run);
        var types = module.DefineDynamicModule("Claimants");
        var claim = new CustomAttributeBuilder(typeof(FormerlyKnownAsAttribute).GetConstructor([typeof(string)])!, ["Old.Name"]);
        foreach (var name in new[] { "Claimants.First", "Claimants.Second" })
        {
            var type = types.DefineType(name, TypeAttributes.Public | TypeAttributes.Sealed);
            type.SetCustomAttribute(claim);
            type.CreateType();
        }

        // Both types are completed by CreateType before the module is added, so the clash is
        // already there when former names are first needed.
        ReflectionUtility.AddModule(module);

        // A current name resolves despite the clash, which leaves the next line as the first
        // look-up to throw.
        Assert.Same(typeof(FrameHostService), ReflectionUtility.GetTypeIncludingFormerNames("Halvex.FrameHostService"));
        Assert.Throws<ArgumentException>(() => ReflectionUtility.GetTypeIncludingFormerNames("Old.Name"));

        // Later look-ups read the map as far as it was filled: the first claim stands and a miss is only a miss.
        Assert.Equal("Claimants.First", ReflectionUtility.GetTypeIncludingFormerNames("Old.Name")?.FullName);
        Assert.Null(ReflectionUtility.GetTypeIncludingFormerNames("Nowhere.Thing"));
    });

    public class Box<T>;

    public sealed class Pair : Box<int>;

    private struct Hidden;
}
