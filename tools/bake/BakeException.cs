namespace Bake;

/// <summary>A fault in authored content, worded so that the build shows it as an error with its file and line.</summary>
internal sealed class BakeException(string file, int line, string problem) : Exception($"{file}({line}): error BAKE: {problem}");
