/*
 * Checks how a property tree takes in a patch read from JSON, what its listeners hear of it, and
 * what a repeated key does. Trees are read from JSON or built by path, updated from a second tree,
 * and compared as JSON text or through recorded events.
 */
namespace Halvex.Tests;

public class PropertyTreeTests
{
    /// <summary>
    /// Objects merge key by key and a digit key picks an array element. A plain 7 leaves an object
    /// as it was, while null replaces it.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"t":{"b":2}}""", """{"t":{"c":3},"d":4}""", """{"a":1,"d":4,"t":{"b":2,"c":3}}""")]
    [InlineData("""{"a":1}""", """{"a":{"b":2}}""", """{"a":{"b":2}}""")]
    [InlineData("""{"a":{"b":2}}""", """{"a":null}""", """{"a":null}""")]
    [InlineData("""{"a":{"b":2}}""", """{"a":7}""", """{"a":{"b":2}}""")]
    [InlineData("""{"a":null}""", """{"a":"two words"}""", """{"a":"two words"}""")]
    [InlineData("""{"a":1,"b":true}""", """{"a":"1 or 2","b":"yes"}""", """{"a":"1 or 2","b":"yes"}""")]
    [InlineData("""[1,{"a":2},3]""", """{"0":{"b":1}}""", """[{"b":1},{"a":2},3]""")]
    public void MergesAPatch(string target, string patch, string merged) => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var tree = Json.GetPropertyTreeFromJson(target);
        tree.Update(Json.GetPropertyTreeFromJson(patch));
        Assert.Equal(merged, Json.GetJsonFromPropertyTree(tree));
    });

    [Fact]
    public void ListenersHearOfRealChangesOnceTheLevelIsWhole()
    {
        var tree = new PropertyTree();
        List<string> heard = [];
        // Reads b while a is being announced: b follows a in the patch, so "b=3" proves the level
        // was filled first.
        tree.GetProperty("x/a", "1")!.ValueChangedFrom += (now, before) => heard.Add($"{before}>{now} with b={tree.GetProperty("x/b")}");
        var same = tree.GetProperty("x/same", "5")!;
        same.ValueChanged += heard.Add;
        tree.ObjectChanged += () => heard.Add("root");
        // Neither this assignment nor the patch's equal 5 may reach the listener.
        same.ContentObject = "6";

        tree.Update(Json.GetPropertyTreeFromJson("""{"x":{"a":2,"same":5,"b":3},"y":1}"""));

        Assert.Equal(["1>2 with b=3", "root"], heard);
    }

    [Fact]
    public void AKeyClashIsLoggedOrThrownAsTheConfigurationSays() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("Exception has not been thrown! A property tree with the same key 'a'");
        var diagnostics = Json.GetPropertyTreeFromJson("""{"throwExceptions":false}""");
        Exceptions.Initialize(diagnostics);

        Assert.Equal("1", Json.GetPropertyTreeFromJson("""{"a":1,"a":{}}""").GetProperty("a")!.Value);
        // Changes the tree already handed to Exceptions, so the setting must be read at each clash
        // and in any letter case.
        diagnostics.AddOrUpdateProperty("throwExceptions", "TRUE");
        Assert.Throws<ArgumentException>(() => Json.GetPropertyTreeFromJson("""{"a":1,"a":2}"""));
    });
}
