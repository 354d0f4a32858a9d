/*
 * Exercises Json as a mapper between objects and text: which fields are written and in what form,
 * how values that do not fit are logged and replaced, and how a type tag selects the class to
 * build. Most tests run in a Sandbox after CoreRig.PrepareIdle and declare the log lines they
 * provoke through Sim before the call that causes them. The nested types at the end are the
 * material: Sample gathers the field kinds and attributes, Drawing and Circle cover polymorphism,
 * and Stored covers fields kept as text by their owner.
 */
namespace Halvex.Tests;

public class JsonMappingTests
{
    /// <summary>
    /// No member has the value 0, so default(Size) can be told apart from a value that was read and
    /// from the initializer One.
    /// </summary>
    public enum Size { One = 1, Two = 2 }

    public interface IShape;

    [Fact]
    public void WritesTheMarkedFieldsAndReadsThemBack() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var text = Json.SerializeToString(new Sample
        {
            renamed = "a\"b",
            size = Size.Two,
            named = Size.Two,
            numbers = [1e-5f, 1f / 3],
            table = { [7] = null },
            grid = new[,] { { 1, 2 }, { 3, 4 } },
            span = TimeSpan.FromHours(25),
            tint = new Color(1, 0.5f, 0),
        });

        // An enum is written as its number unless the field is marked for text: 2 against "Two".
        // 25 hours become 1 day and 1 hour, and the marked internal field appears while skipped
        // and _unmarked do not.
        Assert.Equal(
            """{"x":"a\"b","size":2,"named":"Two","numbers":[1E-05,0.3333333],"table":{"7":null},"grid":[[1,2],[3,4]]""" +
            ""","span":"1.01:00:00","tint":{"r":1,"g":0.5,"b":0,"a":1},"_marked":3}""",
            text);
        // Sample has no equality of its own, so the round trip is judged by writing the copy
        // again.
        Assert.Equal(text, Json.SerializeToString(Json.DeserializeFromString<Sample>(text)));
    });

    [Fact]
    public void ReadingSkipsUnknownKeysAndLogsWhatDoesNotFit() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("field: size with value 'two'");
        Sim.ExpectError("field: renamed with value '{}'");

        var sample = Json.DeserializeFromString<Sample>("""{"renamed":{},"what":[1],"size":"two","named":2,"numbers":["1,5"]}""")!;

        // Values that do not fit replace the initializers "default" and One with null and 0. An
        // enum marked for text still accepts the number 2, and "1,5" becomes 15 because the comma
        // counts as a group separator.
        Assert.Equal((null, default, Size.Two, 15f), (sample.renamed, sample.size, sample.named, sample.numbers[0]));
        // By default even the quoted word null empties a string field. With NullToString it is the
        // bare null that turns into the word.
        Assert.Null(Json.DeserializeFromString<Sample>("""{"x":"null"}""")!.renamed);
        Assert.Equal("null", Json.DeserializeFromString<Sample>("""{"x":null}""", StringNullTreatment.NullToString)!.renamed);
    });

    [Fact]
    public void TheWordNullIsKeptWhereTextCanHoldItAndRefusedByAValueField() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("Can't parse and match type for field: size with value 'null'");
        Sim.ExpectError("Can't parse and match type for field: span with value 'null'");

        // An untyped target can tell the quoted word from a real null, and the number arrives as
        // the text "1".
        Assert.Equal(["null", null, "1"], Json.DeserializeFromString<List<object?>>("""["null",null,1]""")!);
        Assert.Equal(
            [("a", "null"), ("b", null)],
            Json.DeserializeFromString<Dictionary<string, object?>>("""{"a":"null","b":null}""")!.Select(pair => (pair.Key, pair.Value)));
        // NullToString hands the word "null" to value fields too. The enum and the time span
        // refuse it with a log line each, while the float element becomes 0 silently, hence
        // exactly two failures.
        var sample = Json.DeserializeFromString<Sample>(
            """{"size":null,"span":null,"numbers":[null]}""", StringNullTreatment.NullToString)!;
        Assert.Equal((default(Size), (TimeSpan?)null, 0f), (sample.size, sample.span, sample.numbers.Single()));
        Assert.Equal(2, Sim.Log.Count(entry => entry.IsFailure));
    });

    [Fact]
    public void PolymorphicListsKeepTheirTypesAndOrder() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var text = Json.SerializeToString(new Drawing { shapes = [new Circle { radius = 2 }, null, new Circle()] });

        var shapes = Json.DeserializeFromString<Drawing>(text)!.shapes;

        // The null in the middle keeps its position, so the indexes of the other elements do not
        // shift.
        Assert.Equal([2, null, 0], shapes.Select(shape => ((Circle?)shape)?.radius));
        // The tag holds a former name, which the attribute on Circle maps to the present class.
        Assert.IsType<Circle>(Json.DeserializeFromString<IShape>("""{"core_InstanceType":"Old.Disc, Geometry"}"""));
    });

    [Fact]
    public void ATypeTagNeverBuildsAForeignObject() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("it is not a known kind of");
        Sim.TolerateError("Can't parse and match type");
        // Mixes real types that are not shapes with malformed or impossible names: unclosed
        // generics, wrong argument counts, pointers, references and void. The last is 100,000
        // brackets long, to strain a recursive name parser.
        string[] names =
        [
            typeof(Tripwire).FullName!, typeof(MemoryStream).AssemblyQualifiedName!,
            "System.Diagnostics.Process, System.Diagnostics.Process",
            "A`1[[", "X, ../../evil", "\0", "System.Int32&&", "System.Void[]", "Halvex.SmartProperty`1[[System.Void]]",
            "Halvex.SmartProperty`1[[System.Int32],[System.Int32]]", "Halvex.Log[[System.Int32]]",
            "System.Int32&[]", "System.TypedReference[]", "Halvex.SmartProperty`1[[System.Int32*]]", "Halvex.Log+", new('[', 100_000),
        ];

        foreach (var name in names)
        {
            var text = $$"""{"core_InstanceType":"{{Json.Escape(name)}}","radius":4}""";
            // The same text is read into three targets. A concrete class ignores the tag and still
            // gets its radius, an interface gives null, and a plain object gives a dictionary in
            // which the tag is ordinary data.
            Assert.Equal(4, Json.DeserializeFromString<Circle>(text)!.radius);
            Assert.Null(Json.DeserializeFromString<IDisposable>(text));
            Assert.Equal(name, Assert.IsType<Dictionary<string, object>>(Json.DeserializeFromString<object>(text))[Json.InstanceTypeKey]);
        }

        Assert.False(Tripwire.WasBuilt);
    });

    [Fact]
    public void WhatCannotBeWrittenBecomesNull() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("Unable to parse object");
        Sim.ExpectError("can't be used as a key");
        // An enum key cannot be written, which makes the first element null; the list that
        // contains itself is the second.
        List<object> circular = [new Dictionary<Size, int>()];
        circular.Add(circular);

        Assert.Equal("[null,null]", Json.SerializeToString(circular));
    });

    [Fact]
    public void WhatJsonCannotSayAsItIsIsQuotedOrWrittenAsNull() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("Unable to parse object");
        var odd = new Dictionary<string, double[]> { ["a\"b\n"] = [double.NaN, double.PositiveInfinity, double.NegativeInfinity] };
        List<object> deep = [];
        // The receiver is evaluated before the assignment in the argument, so the new list goes
        // into the old one and level then moves down to it.
        for (var (level, depth) = (deep, 0); depth < 300; depth++)
            level.Add(level = []);

        Assert.Equal("""{"a\"b\n":["NaN","Infinity","-Infinity"]}""", Json.SerializeToString(odd));
        var text = Json.SerializeToString(deep);
        // The list at the depth limit writes null in place of its child, so the text nests exactly
        // MaxDepth arrays and the reader accepts it.
        Assert.EndsWith("[null]" + new string(']', JsonParser.MaxDepth - 1), text);
        Assert.Equal(text, Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromJson(text)));
    });

    [Fact]
    public void AnObjectForAnInterfaceWithoutItsTypeIsLoggedAndLeftOut() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("Can't parse and match type for field: array[0] with value '{\"radius\":1}'");

        // The refused element leaves a null in its place instead of shortening the list.
        Assert.Equal([null], Json.DeserializeFromString<Drawing>("""{"shapes":[{"radius":1}]}""")!.shapes);
    });

    [Fact]
    public void GenericFieldsAreWrittenFromTheOwnersStore()
    {
        // The three fields themselves are never set. The writer takes each from the stored text,
        // unwraps the value of amount, and writes null for absent, which has no entry there.
        var node = new Stored { serializedGenericData = """{"shape":{"radius":5},"amount":{"core_InstanceValue":3}}""" };

        Assert.Equal("""{"shape":{"radius":5},"amount":3,"absent":null}""", Json.SerializeToString(node));
    }

    public sealed class Stored : SerializedConfigNode
    {
        [GenericObject] public IShape? shape;
        [GenericObject] public object? amount;
        [GenericObject] public object? absent;

        public override string Key => "stored";
    }

    public sealed class Sample
    {
        /// <summary>
        /// The initializer lets a test distinguish a field that was set to null from one that was
        /// left untouched.
        /// </summary>
        [SerializeToJsonAs("x")] public string? renamed = "default";
        public Size size = Size.One;
        [SerializeToJsonAsString] public Size named;
        public List<float> numbers = [];
        public Dictionary<int, string?> table = [];
        public int[,]? grid;
        public TimeSpan? span;
        public Color tint;
        [DontSerializeToJson] public int skipped;
        [SerializeToJson] internal int _marked = 3;
        internal int _unmarked = 4;
    }

    public sealed class Drawing
    {
        public List<IShape?> shapes = [];
    }

    [FormerlyKnownAs("Old.Disc")]
    public sealed class Circle : IShape
    {
        public int radius;
    }
}
