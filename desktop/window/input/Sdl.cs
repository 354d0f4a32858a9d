using System.Reflection;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The few calls of the windowing library beneath MonoGame that MonoGame does not pass on: its events, the clipboard, the icon.
/// </summary>
internal static unsafe partial class Sdl
{
    private const string Library = "SDL2";
    private const uint VideoSubsystem = 0x20;
    private const uint RgbaBytes = 0x16762004;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Locate);

    public static string Clipboard
    {
        get
        {
            var text = SDL_GetClipboardText();
            var copy = Marshal.PtrToStringUTF8(text) ?? "";
            SDL_free(text);
            return copy;
        }
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// Without a display the library falls back on a driver that shows nothing, where the game would run unseen. On Linux a session
    /// with neither X nor Wayland is told apart first, as the library's search would print complaints of its own.
    /// </summary>
    public static bool HasDisplay() =>
        (!OperatingSystem.IsLinux() || HasVariable("DISPLAY") || HasVariable("WAYLAND_DISPLAY"))
        && SDL_InitSubSystem(VideoSubsystem) == 0
        && Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is not ("offscreen" or "dummy");

    /// <summary>Gives a window an area of a page of RGBA pixels as its icon.</summary>
    public static void SetIcon(nint window, byte[] page, int pageWidth, Xna.Rectangle area)
    {
        fixed (byte* first = &page[(area.Y * pageWidth + area.X) * Texture.BytesPerPixel])
        {
            var stride = pageWidth * Texture.BytesPerPixel;
            var surface = SDL_CreateRGBSurfaceWithFormatFrom(first, area.Width, area.Height, 8 * Texture.BytesPerPixel, stride, RgbaBytes);
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    [LibraryImport(Library)]
    private static partial int SDL_InitSubSystem(uint subsystems);

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library)]
    private static partial nint SDL_GetClipboardText();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    private static partial void SDL_free(nint memory);

    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceWithFormatFrom(byte* pixels, int width, int height, int depth, int stride, uint format);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(nint surface);

    /// <summary>Asked for in MonoGame's name, so that this is the very copy it uses.</summary>
    private static nint Locate(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        return NativeLibrary.Load(file, typeof(Xna.Game).Assembly, searchPath);
    }
}
