/*
 * Tests two sides of the renderer's saving of work, both on the plate-with-a-hole scene. The first
 * theory reads FrameDrawn to see whether a change leads to exactly one new drawing. The second
 * moves one node over several frames and compares the window's pixels with a screenshot of the
 * same state. Device work happens inside gpu.Run, which hands plain results back for the
 * assertions.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Rendering.MonoGame;
using Boltfall.Testing;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Boltfall.Desktop.Tests;

/// <summary>The window renderer draws a frame only when it would differ from the one on screen.</summary>
[Collection(GpuCollection.Name)]
public class FrameSkipTests(GpuThread gpu)
{
    /// <summary>
    /// Each row holds a label, the change and whether a new drawing is expected. Writing the
    /// position the plate already has expects none, so it is the resulting picture that counts and
    /// not the write.
    /// </summary>
    public static TheoryData<string, Action<Scene, MonoGameFrameRenderer>, bool> Changes => new()
    {
        { "nothing", static (_, _) => { }, false },
        { "a node set where it already is", static (s, _) => Find(s, "Plate").Transform.LocalPosition = Vector3.Zero, false },
        { "a node moved", static (s, _) => Find(s, "Plate").Transform.LocalPosition = new Vector3(0.5f, 0f, 0f), true },
        { "a child moved", static (s, _) => Find(s, "Hole").Transform.LocalRotation = 30f, true },
        { "a colour changed", static (s, _) => Find(s, "Shadow").GetComponent<SpriteRenderer>()!.Color = Color.Red, true },
        { "a renderer disabled", static (s, _) => Find(s, "Shadow").GetComponent<SpriteRenderer>()!.Enabled = false, true },
        { "a mask's node made inactive", static (s, _) => Find(s, "Hole").SetActive(false), true },
        { "a renderer added", static (s, _) => s.CreateNode("Dot").AddComponent(new SpriteRenderer
            { Sprite = Find(s, "Shadow").GetComponent<SpriteRenderer>()!.Sprite, SortingOrder = 50 }), true },
        { "the camera moved", static (s, _) => Find(s, "Camera").Transform.LocalPosition = new Vector3(0f, 1f, 0f), true },
        { "the camera's background changed", static (s, _) => Find(s, "Camera").GetComponent<Camera>()!.BackgroundColor = Color.Navy, true },
        { "the window's pixels invalidated", static (_, r) => r.Invalidate(), true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_is_drawn_after_a_change_that_shows_and_only_once(string change, Action<Scene, MonoGameFrameRenderer> make, bool drawn)
    {
        var frames = gpu.Run(device =>
        {
            using var renderer = new MonoGameFrameRenderer(device);
            var host = new HeadlessHost(renderer: renderer);
            host.Loop.Scenes.Register(new PlateWithHoleScene());
            var scene = host.Await(() => host.Loop.Scenes.LoadAsync("Plate with a hole"));
            // Draws the scene once beforehand; without it the first idle step would have no
            // earlier picture to match and would count as drawn.
            host.RunFrames(1);
            var seen = new List<bool>();
            // Idle, change, idle: the first step shows that a still scene is skipped, the last
            // that a change is not drawn twice.
            foreach (var step in new Action[] { () => { }, () => make(scene, renderer), () => { } })
            {
                step();
                host.RunFrames(1);
                // Read after each single frame, since the next frame gives a new answer.
                seen.Add(renderer.FrameDrawn);
            }
            return seen;
        });

        // The label only names the case in the test results.
        _ = change;
        Assert.Equal([false, drawn, false], frames);
    }

    /// <summary>
    /// Each case moves a different node, so the part that stays unchanged differs from case to
    /// case.
    /// </summary>
    [Theory]
    [InlineData("Screw")]
    [InlineData("Shadow")]
    [InlineData("Hole")]
    [InlineData("Plate")]
    public void Frames_that_keep_their_unchanged_part_as_a_picture_look_as_drawn_whole(string moving)
    {
        var (window, whole) = gpu.Run(device =>
        {
            using var renderer = new MonoGameFrameRenderer(device);
            var host = new HeadlessHost(renderer: renderer);
            host.Loop.Scenes.Register(new PlateWithHoleScene());
            var scene = host.Await(() => host.Loop.Scenes.LoadAsync("Plate with a hole"));
            var screw = scene.CreateNode("Screw");
            // Borrows the shadow's sprite, so the screw needs no asset of its own; gold and
            // sorting order 30 set it apart.
            screw.AddComponent(new SpriteRenderer { Sprite = Find(scene, "Shadow").GetComponent<SpriteRenderer>()!.Sprite, Color = Color.Gold, SortingOrder = 30 });
            var node = Find(scene, moving);
            // The node shifts by (0.2, 0.1) before each frame, (0.8, 0.4) in all. Several frames
            // in a row give the renderer an unchanged rest to keep and reuse.
            for (var frame = 0; frame < 4; frame++)
            {
                node.Transform.LocalPosition += new Vector3(0.2f, 0.1f, 0f);
                host.RunFrames(1);
            }
            var pixels = new Color[GpuThread.Width * GpuThread.Height];
            // The window's pixels are fetched before SaveScreenshot makes the renderer draw again.
            device.GetBackBufferData(pixels);
            using var temp = new TempDirectory();
            renderer.SaveScreenshot(host.Loop, temp.File("whole.png"));
            using var shot = SKBitmap.Decode(temp.File("whole.png"));
            // Converted to the same colour type as the back buffer, so the two arrays can be
            // compared pixel by pixel; both must have the same size and row order.
            return (pixels, shot.Pixels.Select(static p => new Color(p.Red, p.Green, p.Blue, p.Alpha)).ToArray());
        });

        // Holds indices into the row-by-row pixel array: index i is column i % Width of row i /
        // Width.
        var differing = Enumerable.Range(0, window.Length).Where(i => window[i] != whole[i]).ToArray();
        Assert.True(differing.Length == 0, $"{differing.Length} pixels differ from the frame drawn whole, the first at {differing.FirstOrDefault()}");
    }

    /// <summary>
    /// Looks through the nodes that carry a component, inactive ones included, and then the roots.
    /// A child without components is not found, and an unknown name makes First throw.
    /// </summary>
    private static Node Find(Scene scene, string name) =>
        scene.FindComponents<Component>(includeInactive: true).Select(static c => c.Node)
            .Concat(scene.Roots).First(n => n.Name == name);
}
