/*
 * Reads the SVG sources into sprites, refuses two with one path, rasterises them through the cache
 * and packs them atlas by atlas. Run needs the finished pictures before it can group them, since
 * packing goes by their trimmed sizes. WriteAtlas works out the layout on each run but paints and
 * writes only when Refresh finds the files out of date.
 */
using System.Runtime.InteropServices;

namespace Bake;

/// <summary>Turns every SVG into sprites on atlas pages, with a manifest for each atlas.</summary>
internal static class AtlasStep
{
    public static void Run(BakeJob job)
    {
        // AsOrdered keeps the fixed file order, on which the layout and the input compared in
        // WriteAtlas depend.
        var sources = job.Sources("*.svg").AsParallel().AsOrdered()
            .SelectMany(file => SvgSheet.Read(file, job.ResourcePathOf(file))).ToList();
        if (sources.GroupBy(source => source.Shape.Path).FirstOrDefault(same => same.Count() > 1) is { } twins)
            throw twins.Last().Error($"There is already a sprite {twins.Key}.");

        var pictures = new SpritePicture[sources.Count];
        Parallel.For(0, sources.Count, i => pictures[i] = SpritePicture.Of(sources[i], job));
        Parallel.ForEach(pictures.GroupBy(picture => picture.Atlas), atlas => WriteAtlas(job, atlas.Key, [.. atlas]));
    }

    private static void WriteAtlas(BakeJob job, string name, List<SpritePicture> pictures)
    {
        var layouts = PageLayout.Pack(pictures);
        var pages = layouts.Select((layout, i) => layout.Describe($"{name}.{i}.page")).ToList();
        var pageFiles = pages.Select(page => job.Output($"{AtlasFile.Folder}/{page.FileName}")).ToList();
        var manifest = job.Output($"{AtlasFile.Folder}/{name}{AtlasFile.ManifestExtension}");

        // A cache file is named by a fingerprint of its sprite, so the joined names change when a
        // picture or the order does.
        job.Refresh([manifest, .. pageFiles], string.Concat(pictures.Select(picture => picture.CacheFile)), () =>
        {
            foreach (var (layout, file) in layouts.Zip(pageFiles))
                BakeJob.Write(file, stream => AtlasFile.WritePixels(stream, MemoryMarshal.AsBytes(layout.Paint().AsSpan())));
            BakeJob.Write(manifest, stream => AtlasFile.WriteManifest(stream, pages));
        });
    }
}
