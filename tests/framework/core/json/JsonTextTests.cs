/*
 * Tests the path from text to property tree and back, which Rewrite runs in one step. Fixed cases
 * settle which irregular input is repaired and which is rejected with InvalidJsonFormatException.
 * Generated documents are compared with System.Text.Json, and randomly damaged text must end
 * either in valid JSON or in that exception. The generators build on one another: Texts feeds
 * Scalars, and Containers nests both.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Halvex.Tests;

public class JsonTextTests
{
    /// <summary>
    /// Half of the choices favour characters that mean something in JSON. The other range ends just
    /// below the surrogates, since a lone one is not valid text.
    /// </summary>
    private static readonly Gen<string> Texts = Gen.String[Gen.OneOf(Gen.Char["\"\\/{}[]:, \n\tab"], Gen.Char['\0', '\uD7FF']), 0, 8];

    /// <summary>
    /// Infinities and NaN are filtered out because JSON has no number for them.
    /// </summary>
    private static readonly Gen<JsonNode?> Scalars = Gen.OneOf(
        Texts.Select(text => (JsonNode?)text),
        Gen.Long.Select(number => (JsonNode?)number),
        Gen.Double.Where(double.IsFinite).Select(number => (JsonNode?)number),
        Gen.Bool.Select(flag => (JsonNode?)flag),
        Gen.Bool.Select(_ => (JsonNode?)null));

    /// <summary>
    /// Some rows show less obvious rules: scalars are written before containers, whatever their
    /// order in the text, and text after the first document is dropped. In a text that breaks off,
    /// an unfinished scalar is lost, so {"a":1 gives {}, but containers already opened are kept.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1.50 , "b" : "x y"}""", """{"a":1.50,"b":"x y"}""")]
    [InlineData("""[1,{"a":2},3,null,[]]""", """[1,{"a":2},3,null,[]]""")]
    [InlineData("""{"t":{},"a":1,}""", """{"a":1,"t":{}}""")]
    [InlineData("""{"a":1}{"b":2}""", """{"a":1}""")]
    [InlineData("""{"a":1""", "{}")]
    [InlineData("""{"a":{"b":1,"c":"unfinis""", """{"a":{"b":1}}""")]
    [InlineData("""["\u0041\n\/\u2028é"]""", """["A\n/\u2028é"]""")]
    [InlineData("  ", "{}")]
    [InlineData("[ ]", "[]")]
    public void ReadsLenientlyAndWritesCompactly(string text, string written) => Assert.Equal(written, Rewrite(text));

    /// <summary>
    /// A trailing comma is an error in an array, where it leaves a value missing, although an
    /// object may end with one.
    /// </summary>
    [Theory]
    [InlineData("5", "JSON error at '0' '5': Read a '5' character, but because currently not parsing neither key, nor value")]
    [InlineData("""{"":1}""", "there is no key before it")]
    [InlineData("""{"a":1"}""", "currently parsing unenquoted value")]
    [InlineData("""["\q"]""", "The incoming character 'q' (113) is not a valid escaped character!")]
    [InlineData("""["\u12G4"]""", "'0x12G4' can not be parsed")]
    [InlineData("[1,]", "a value is missing")]
    [InlineData("[1,,2]", "a value is missing")]
    public void RejectsBrokenStructure(string text, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidJsonFormatException>(() => Rewrite(text)).Message);

    /// <summary>
    /// A stack overflow cannot be caught and would end the whole test process, so the reader has to
    /// stop by itself with the format error.
    /// </summary>
    [Theory]
    [InlineData("[")]
    [InlineData("""{"a":""")]
    public void DeepNestingIsAnErrorAndNotAStackOverflow(string level) =>
        Assert.Throws<InvalidJsonFormatException>(() => Rewrite(string.Concat(Enumerable.Repeat(level, 200_000))));

    [Fact]
    public void ABareWordIsLoggedAndKeptAsText() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("The value tr is not a proper unescaped value");
        // The bare word ends at the space and "ue" is dropped. The quoted 01 keeps its quotes, as
        // it is no JSON number, and -0.0e+1 is copied as written, not normalized.
        Assert.Equal("""{"a":"tr","b":"01","c":-0.0e+1}""", Rewrite("""{"a":tr ue,"b":"01","c":-0.0e+1}"""));
        // "1\n" catches a pattern that ends in $, which also matches before a final line break.
        Assert.DoesNotContain(["01", "1.", ".5", "+1", "1e", "1e+", "-", "0x10", "1\n", ""], JsonUtility.IsValidJsonNumber);
    });

    [Theory]
    [InlineData("""{"a":}""", """{"a":""}""")]
    [InlineData("""{"a": ,"b":1}""", """{"a":"","b":1}""")]
    [InlineData("""{"t":{"a":}}""", """{"t":{"a":""}}""")]
    public void AMemberLeftWithoutAValueIsKeptEmpty(string text, string written) => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("The value  is not a proper unescaped value");

        // The member stays, with an empty text as its value, and the members after it are still
        // read.
        Assert.Equal(written, Rewrite(text));
    });

    /// <summary>
    /// The brace and the comma inside the string must not start new lines. The empty object still
    /// gets an indented line of its own.
    /// </summary>
    [Fact]
    public void PrettyPrintingLeavesStringsAlone() => Assert.Equal(
        "{\n\t\"a\": {\n\t\t\n\t},\n\t\"b\": [\n\t\t\"\\\"{,\\\\\",\n\t\t2\n\t]\n}",
        JsonUtility.PrettyPrintJson("""{"a":{},"b":["\"{,\\",2]}"""));

    [Fact]
    public void AgreesWithTheStandardLibraryOnGeneratedDocuments() =>
        Containers(depth: 3).Select(Gen.Bool).Sample(
            (document, isIndented) =>
            {
                var text = document!.ToJsonString(new JsonSerializerOptions { WriteIndented = isIndented });
                // Uses the opposite of the input's layout, so each document meets indentation
                // either on reading or on writing.
                var written = Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromJson(text), prettyPrint: !isIndented);
                // Compares values, not text, because member order and the spelling of escapes may
                // differ from the library's.
                return JsonNode.DeepEquals(JsonNode.Parse(text), JsonNode.Parse(written));
            },
            iter: 2000);

    [Fact]
    public void MutatedTextGivesATreeThatWritesAsValidJsonOrTheFormatError() => Sandbox.Run(() =>
    {
        const string Alphabet = "{}[]\",:\\u0 -.etn/";
        const string Sample = """{"a":[1,-2.5e3,{"b":null,"a/b":[]}],"c":"x\u0041\n","d":{"e":true,"f":[[],{}]}}""";
        CoreRig.PrepareIdle();
        Sim.TolerateError("is not a proper unescaped value");
        Sim.TolerateError("already exists in the property tree");

        var (read, rejected) = (0, 0);
        for (var round = 0; round < 10_000; round++)
        {
            var text = Sample;
            // The upper bound is excluded, as the index into Alphabet requires. That makes one to
            // five edits, each removing at most one character and inserting at most one.
            for (var edits = Dice.Range(1, 6); edits > 0; edits--)
            {
                var at = Dice.Range(0, text.Length);
                text = text.Remove(at, Dice.Range(0, 2)).Insert(at, new string(Alphabet[Dice.Range(0, Alphabet.Length)], Dice.Range(0, 2)));
            }

            try
            {
                // The standard parser judges the rewritten text. Its own exception is not caught
                // below, so invalid output fails the test, as does any other kind of error from
                // the reader.
                JsonDocument.Parse(Rewrite(text)).Dispose();
                read++;
            }
            catch (InvalidJsonFormatException)
            {
                rejected++;
            }
        }

        // Both outcomes must be frequent; otherwise the loop could pass while nearly all texts
        // took the same path.
        Assert.True(read > 1000 && rejected > 1000, $"{read} read, {rejected} rejected");
    });

    private static string Rewrite(string text) => Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromJson(text));

    private static Gen<JsonNode?> Containers(int depth)
    {
        // Depth 0 still gives a container, filled with scalars, so a depth of 3 nests up to four
        // containers.
        var values = depth == 0 ? Scalars : Gen.OneOf(Scalars, Containers(depth - 1));

        // An empty key is an error to our reader, and a slash in a key makes it a path.
        var keys = Texts.Select(text => "k" + text.Replace('/', '_'));
        // A JsonNode can have only one parent, so items are cloned before they are placed.
        // Repeated keys are dropped first because JsonObject refuses duplicates.
        return Gen.OneOf(
            values.Array[0, 12].Select(items => (JsonNode?)new JsonArray([.. items.Select(item => item?.DeepClone())])),
            keys.Select(values).Array[0, 4].Select(members => (JsonNode?)new JsonObject(
                members.DistinctBy(member => member.Item1)
                    .Select(member => KeyValuePair.Create(member.Item1, member.Item2?.DeepClone())))));
    }
}
