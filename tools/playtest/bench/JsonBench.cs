using System.Text;
using Halvex.Serialization;
using Newtonsoft.Json.Linq;

namespace Playtest;

/// <summary>Times the framework's JSON reader beside a general library that also builds a tree.</summary>
internal static class JsonBench
{
    private const int Megabyte = 1 << 20;
    private const int LargeFactor = 8;
    private const int WarmUpRuns = 30;
    private const int TimedRuns = 9;
    private const double MostOfBaseline = 2;

    /// <summary>A larger tree outlives more collections, so even a linear reader pays somewhat more for each byte.</summary>
    private const double MostGrowthPerByte = 3;

    /// <summary>True if the reader kept within its budget and its time grew in step with the text.</summary>
    public static bool Run()
    {
        Sim.Start();
        var text = Document(Megabyte);
        var ours = MedianMilliseconds(Json.GetPropertyTreeFromJson, text, WarmUpRuns);
        var theirs = MedianMilliseconds(JToken.Parse, text, WarmUpRuns);
        var large = MedianMilliseconds(Json.GetPropertyTreeFromJson, Document(LargeFactor * Megabyte), warmUpRuns: 1);

        return Figure.AtMost($"json 1 MB ({ours:F1} ms), share of Newtonsoft.Json's ({theirs:F1} ms)", ours / theirs, MostOfBaseline)
               & Figure.AtMost(
                   $"json {LargeFactor} MB ({large:F1} ms), times the cost per byte", large / ours / LargeFactor, MostGrowthPerByte);
    }

    private static double MedianMilliseconds(Func<string, object> parse, string text, int warmUpRuns)
    {
        Samples.Of(warmUpRuns, () => parse(text));
        return Samples.Of(TimedRuns, () => parse(text), prepare: GC.Collect).Median;
    }

    /// <summary>Records shaped like a web answer: texts with and without escapes, numbers, and small nested parts.</summary>
    private static string Document(int length)
    {
        var text = new StringBuilder("[");
        for (var i = 0; text.Length < length; i++)
        {
            text.Append($$"""
                {"id":{{i}},"name":"Item {{i}}","note":"line\none \u00e9","price":{{i % 97}}.25,"live":true,"owner":null,
                 "tags":["a","b",{{i % 7}}],"art":{"url":"https://cdn.invalid/{{i}}.png","size":[512,512]} },
                """);
        }

        return text.Append("{}]").ToString();
    }
}
