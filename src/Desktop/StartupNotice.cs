using static SDL.SDL3;

namespace Glimmerdale.Desktop;

/// <summary>
/// The system's own small message window for a game that cannot start or stopped on an error: the game's window may
/// not exist yet, or be gone. Without a display it shows nothing, and standard error keeps the message.
/// </summary>
public static unsafe class StartupNotice
{
    public const string Title = "Glimmerdale cannot go on";

    public static void Show(string message)
    {
        try
        {
            SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
        }
        catch (DllNotFoundException)
        {
            // No windowing library here at all: the line on standard error is all there is.
        }
    }
}
