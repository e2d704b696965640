/*
 * Replays raw SDL event bytes into SdlPointerEvents and checks which pointer edges and positions
 * the engine then sees frame by frame. Motion, Button and Finger build the byte arrays, Streams
 * pairs each sequence with the state expected per frame, and the test hands the events to Take,
 * passes them on with a single Feed and then runs frames. Because Feed comes before the first
 * frame, a press and its release both arrive in the same gap.
 */
using System.Runtime.InteropServices;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Desktop.Tests;

/// <summary>SDL events as SDL2 lays them out, read into the loop's pointer in a 540×960 window (half the frame).</summary>
public sealed class SdlPointerEventsTests
{
    private const long TouchScreen = 7;
    private const long Touchpad = 9;

    private const byte Left = 1;
    private const byte Right = 3;

    /// <summary>
    /// Positions are in the 1080x1920 frame: mouse pixels are doubled, so 270,822 gives 540,1644,
    /// and finger fractions are scaled, so 0.5,0.25 gives 540,480. An ignored event shows by its
    /// absence: the touchpad finger would give 108,192 and the mouse at 10,10 would give 20,20.
    /// </summary>
    public static TheoryData<string, byte[][], string[]> Streams => new()
    {
        {
            "a left click between two frames",
            [Motion(100, 200), Button(0x401, Left, 270, 822), Button(0x402, Left, 270, 822)],
            ["down 540,1644", "up 540,1644", "- 540,1644"]
        },
        {
            "a right click",
            [Button(0x401, Right, 270, 822), Button(0x402, Right, 270, 822)],
            ["- 0,0", "- 0,0", "- 0,0"]
        },
        {
            "a tap on a touch screen, with the mouse events SDL makes up from it",
            [Finger(0x700, TouchScreen, 1, 0.5f, 0.25f), Button(0x401, Left, 270, 240, fromTouch: true),
                Finger(0x702, TouchScreen, 1, 0.5f, 0.5f), Button(0x402, Left, 270, 480, fromTouch: true), Finger(0x701, TouchScreen, 1, 0.5f, 0.5f)],
            ["down 540,480", "up 540,960", "- 540,960"]
        },
        {
            "a finger on a touchpad, which moves the mouse instead",
            [Finger(0x700, Touchpad, 1, 0.1f, 0.1f), Button(0x401, Left, 270, 822), Finger(0x701, Touchpad, 1, 0.1f, 0.1f), Button(0x402, Left, 270, 822)],
            ["down 540,1644", "up 540,1644", "- 540,1644"]
        },
        {
            "a second finger and the mouse while the first finger is down",
            [Finger(0x700, TouchScreen, 1, 0.25f, 0.25f), Finger(0x700, TouchScreen, 2, 0.75f, 0.75f), Button(0x401, Left, 10, 10),
                Finger(0x701, TouchScreen, 2, 0.75f, 0.75f), Button(0x402, Left, 10, 10), Finger(0x701, TouchScreen, 1, 0.25f, 0.5f)],
            ["down 270,480", "up 270,960", "- 270,960"]
        },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void Events_reach_the_pointer_in_order_one_edge_a_frame(string _, byte[][] stream, string[] frames)
    {
        // The predicate tells touch screens from touchpads: device 7 counts as a screen, while
        // fingers on device 9 are dropped and the mouse events that come with them are used.
        var events = new SdlPointerEvents(touchId => touchId == TouchScreen);
        foreach (var sdlEvent in stream)
        {
            // Take gets a pointer to unmanaged memory, and the block is freed right after it
            // returns, so Take must copy out what it needs before then.
            var memory = Marshal.AllocHGlobal(sdlEvent.Length);
            try
            {
                Marshal.Copy(sdlEvent, 0, memory, sdlEvent.Length);
                events.Take(memory);
            }
            finally
            {
                Marshal.FreeHGlobal(memory);
            }
        }
        var host = new HeadlessHost();
        var input = host.Loop.Input;
        events.Feed(Letterbox.Fit(540, 960), new Point(540, 960), input);

        var seen = new List<string>();
        // A press and release fed together must still show as one edge a frame: the press first,
        // the release a frame later, then rest at the last position.
        for (var i = 0; i < frames.Length; i++)
        {
            host.RunFrames(1);
            seen.Add($"{(input.WentDown ? "down" : input.WentUp ? "up" : "-")} {input.Position.X},{input.Position.Y}");
        }

        Assert.Equal(frames, seen);
    }

    // SDL_MouseMotionEvent / SDL_MouseButtonEvent: type, timestamp, windowID, which, then the button byte (or
    // the button state word) at 16, x at 20, y at 24.
    private static byte[] Motion(int x, int y) => Mouse(0x400, 0, 0, x, y);

    /// <summary>
    /// SDL marks a mouse event made from a touch with the device id 0xFFFFFFFF, which is
    /// uint.MaxValue in the which field.
    /// </summary>
    private static byte[] Button(uint type, byte button, int x, int y, bool fromTouch = false) =>
        Mouse(type, fromTouch ? uint.MaxValue : 0, button, x, y);

    private static byte[] Mouse(uint type, uint which, byte button, int x, int y)
    {
        // 56 bytes is the size of SDL2's event union, so reading the whole union stays inside the
        // buffer; fields not written remain zero.
        var bytes = new byte[56];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), type);
        BitConverter.TryWriteBytes(bytes.AsSpan(12), which);
        bytes[16] = button;
        BitConverter.TryWriteBytes(bytes.AsSpan(20), x);
        BitConverter.TryWriteBytes(bytes.AsSpan(24), y);
        return bytes;
    }

    // SDL_TouchFingerEvent: type, timestamp, touchId (8 bytes at 8), fingerId (at 16), x and y from 0 to 1 (at 24, 28).
    private static byte[] Finger(uint type, long touch, long finger, float x, float y)
    {
        var bytes = new byte[56];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), type);
        BitConverter.TryWriteBytes(bytes.AsSpan(8), touch);
        BitConverter.TryWriteBytes(bytes.AsSpan(16), finger);
        BitConverter.TryWriteBytes(bytes.AsSpan(24), x);
        BitConverter.TryWriteBytes(bytes.AsSpan(28), y);
        return bytes;
    }
}
