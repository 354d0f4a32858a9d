using System.Reflection;
using System.Reflection.Emit;

namespace Halvex.Tests;

public class TypeDiscoveryTests
{
    [Theory]
    [InlineData(typeof(List<int>), typeof(List<>), true)]
    [InlineData(typeof(Pair), typeof(Box<>), true)]
    [InlineData(typeof(IList<int>), typeof(IList<>), false)]
    [InlineData(typeof(List<int>), typeof(IList<>), false)]
    [InlineData(typeof(List<int>), typeof(IList<int>), true)]
    public void AnOpenGenericCountsAsABaseOnlyWhenItIsAClass(Type checkedType, Type baseType, bool inherits) =>
        Assert.Equal(inherits, ReflectionUtility.InheritsOrImplements(checkedType, baseType));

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
        Assert.Equal(
            typeof(Box<FrameHostService>),
            ReflectionUtility.GetTypeIncludingFormerNames(
                "Halvex.Tests.TypeDiscoveryTests+Box`1[[Halvex.FrameHostModule, Halvex]], Halvex.Tests"));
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

        ReflectionUtility.AddModule(module);

        Assert.Same(typeof(FrameHostService), ReflectionUtility.GetTypeIncludingFormerNames("Halvex.FrameHostService"));
        Assert.Throws<ArgumentException>(() => ReflectionUtility.GetTypeIncludingFormerNames("Old.Name"));
    });

    public class Box<T>;

    public sealed class Pair : Box<int>;

    private struct Hidden;
}
