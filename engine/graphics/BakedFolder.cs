/*
 * Locates the baked folder, three levels above the program's base directory.
 */
namespace Engine.Graphics;

internal static class BakedFolder
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "../../../baked");
}
