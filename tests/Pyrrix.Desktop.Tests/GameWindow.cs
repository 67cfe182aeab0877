using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Pyrrix.Desktop.Tests;

/// <summary>The game's window as the X server sees it, driven with the X tools, as a person's mouse would drive it.</summary>
public sealed partial class GameWindow(VirtualDisplay display, string id)
{
    public static GameWindow Of(VirtualDisplay display, GameProcess game)
    {
        var id = "";
        game.WaitFor(() => (id = Search(display, game)) != "", "its window");
        return new GameWindow(display, id);
    }

    public string Title => display.Ask("xdotool", "getwindowname", id).Trim();

    /// <summary>The width and height of the first icon that the window offers.</summary>
    public (int Width, int Height)? IconSize =>
        display.Ask("xprop", "-id", id, "-f", "_NET_WM_ICON", "32c", "=$0 $1\n", "_NET_WM_ICON").Split('=') is [_, var sizes]
        && sizes.Trim().Split(' ') is [var width, var height]
        && int.TryParse(width, CultureInfo.InvariantCulture, out var w) && int.TryParse(height, CultureInfo.InvariantCulture, out var h)
            ? (w, h)
            : null;

    public void Click(int x, int y) => display.Run("xdotool", "mousemove", "--window", id, $"{x}", $"{y}", "click", "1");

    public void MoveMouse(int x, int y) => display.Run("xdotool", "mousemove", "--window", id, $"{x}", $"{y}");

    /// <summary>A drag with the left button through a few points on the way, as a hand would move.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        List<string> moves = ["mousemove", "--window", id, $"{from.X}", $"{from.Y}", "mousedown", "1"];
        for (var step = 1; step <= 4; step++)
        {
            moves.AddRange(["sleep", "0.03", "mousemove", "--window", id, $"{from.X + ((to.X - from.X) * step / 4)}", $"{from.Y + ((to.Y - from.Y) * step / 4)}"]);
        }

        display.Run("xdotool", [.. moves, "sleep", "0.05", "mouseup", "1"]);
    }

    /// <summary>Takes the window off the screen, which ends its focus, and puts it back.</summary>
    public void HideAndShow()
    {
        display.Run("xdotool", "windowunmap", "--sync", id);
        display.Run("xdotool", "windowmap", "--sync", id);
    }

    public void Resize(int width, int height) => display.Run("xdotool", "windowsize", id, $"{width}", $"{height}");

    /// <summary>Puts the window's top left corner at this point of the display.</summary>
    public void Move(int x, int y) => display.Run("xdotool", "windowmove", "--sync", id, $"{x}", $"{y}");

    /// <summary>Whether the X server sends the keyboard to this window.</summary>
    public bool HasFocus => display.Ask("xdotool", "getwindowfocus").Trim() == id;

    /// <summary>What is on the screen inside the window now.</summary>
    public Screenshot Capture() => Screenshot.FromXwd(display.Run("xwd", "-id", id, "-silent"));

    /// <summary>Asks the window to close, as a window manager's close button does.</summary>
    public void RequestClose()
    {
        var connection = XOpenDisplay(display.Name);
        if (connection == 0) throw new InvalidOperationException($"Cannot reach the display {display.Name}.");
        try
        {
            var window = nint.Parse(id, CultureInfo.InvariantCulture);
            var message = new ClientMessage
            {
                Type = 33,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = XInternAtom(connection, "WM_DELETE_WINDOW", 0),
            };
            XSendEvent(connection, window, 0, 0, ref message);
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private static string Search(VirtualDisplay display, GameProcess game)
    {
        try
        {
            return display.Ask("xdotool", "search", "--onlyvisible", "--pid", $"{game.Id}").Split('\n')[0].Trim();
        }
        catch (InvalidOperationException)
        {
            // xdotool fails while it finds nothing.
            return "";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, ref ClientMessage message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>The client message of an X event, padded to the size of every X event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessage
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Data0;
    }
}

/// <summary>A picture of the window in the X server's dump format.</summary>
public sealed class Screenshot(int width, int height, Func<int, int, (byte R, byte G, byte B)> pixel)
{
    public int Width => width;

    public int Height => height;

    public (byte R, byte G, byte B) this[int x, int y] => pixel(x, y);

    /// <summary>Reads the 24-bit true colour dumps that a server of 24 bits depth writes, with 3 or 4 bytes a pixel.</summary>
    public static Screenshot FromXwd(byte[] dump)
    {
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(index * 4));
        var (headerSize, width, height) = ((int)Field(0), (int)Field(4), (int)Field(5));
        var (bytesPerPixel, bytesPerLine, colours) = ((int)Field(11) / 8, (int)Field(12), (int)Field(19));
        var start = headerSize + colours * 12;
        return new Screenshot(width, height, (x, y) =>
        {
            var at = start + y * bytesPerLine + x * bytesPerPixel;
            return (dump[at + 2], dump[at + 1], dump[at]);
        });
    }
}
