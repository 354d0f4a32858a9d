/*
 * Renders each sound of the recipe files to a WAV file. Effects and tunes are both reduced to
 * pairs of a resource path and a render function, which Bake runs inside the job's callback.
 * Sources are handled in parallel, the sounds of one source in turn.
 */
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Bake;

/// <summary>Synthesises the sounds. A ".sounds" file holds effects by name and a ".tune" file one music loop, both in YAML.</summary>
internal static class SoundStep
{
    public static void Run(BakeJob job) => Parallel.Invoke(
        () => Parallel.ForEach(job.Sources("*.sounds"), source => BakeEffects(job, source)),
        () => Parallel.ForEach(job.Sources("*.tune"), source => BakeTune(job, source)));

    private static void BakeEffects(BakeJob job, string source)
    {
        // The recipe is parsed before Refresh is called, because the effects' names decide the
        // outputs.
        var effects = Read<Dictionary<string, Effect>>(source);
        Bake(
            job, source, [.. effects.Select(effect => ($"{job.ResourcePathOf(source)}/{effect.Key}", (Func<float[]>)effect.Value.Render))]);
    }

    private static void BakeTune(BakeJob job, string source) =>
        Bake(job, source, [(job.ResourcePathOf(source), Read<Tune>(source).Render)]);

    private static void Bake(BakeJob job, string source, List<(string Path, Func<float[]> Render)> sounds)
    {
        // Outputs keep the order of the sounds, which the Zip below relies on.
        var outputs = sounds.ConvertAll(sound => job.Output(sound.Path + ".wav"));
        job.Refresh(outputs, File.ReadAllText(source), () =>
        {
            foreach (var ((path, render), output) in sounds.Zip(outputs))
            {
                try
                {
                    var track = render();
                    BakeJob.Write(output, stream => Mastering.WriteWave(track, stream));
                }
                catch (FormatException fault)
                {
                    throw new BakeException(source, 1, $"{path}: {fault.Message}");
                }
            }
        });
    }

    private static T Read<T>(string source)
    {
        var yaml = new DeserializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).Build();
        try
        {
            // MergingParser resolves YAML merge keys, so one recipe can build on another.
            return yaml.Deserialize<T>(new MergingParser(new Parser(new StringReader(File.ReadAllText(source)))));
        }
        catch (YamlException fault)
        {
            throw new BakeException(source, (int)fault.Start.Line, fault.GetBaseException().Message);
        }
    }
}
