/*
 * Checks the order in which UI_Pool reuses cells, which template it builds from and what it does
 * with a foreign cell, and that a ControllerConnector without an open handler keeps no reply. Bed
 * supplies a headless host, a pool and a parent node for the pool tests.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Testing;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.framework;

public sealed class UiPoolTests
{
    private sealed class Cell : Component
    {
        /// <summary>
        /// Names the template that built the cell, so a test can tell templates apart.
        /// </summary>
        public string Made { get; init; } = "";
    }

    private static (HeadlessHost Host, UI_Pool Pool, Node Parent) Bed()
    {
        var host = new HeadlessHost();
        var owner = host.Loop.Scenes.Persistent.CreateNode("owner").AddComponent<Cell>();
        return (host, new UI_Pool(owner, 3), host.Loop.Scenes.Persistent.CreateNode("parent"));
    }

    /// <summary>
    /// Every call of the returned function builds a new cell on a node without a parent; the pool
    /// places it under the one passed to Get.
    /// </summary>
    private static Func<Cell> Template(string name) => () => new Node("cell").AddComponent(new Cell { Made = name });

    [Fact]
    public void Released_cells_come_back_in_the_order_they_were_released()
    {
        var (_, pool, parent) = Bed();
        // ToArray makes the three Get calls happen here, once; a lazy sequence would take cells
        // again at each enumeration.
        var cells = Enumerable.Range(0, 3).Select(_ => pool.Get(parent.Transform, Template("a"))).ToArray();

        pool.Release(cells[1]);
        pool.Release(cells[2]);
        pool.Release(cells[0]);

        // Released as 1, 2, 0 and returned as 1, 2, 0: first in, first out. A last-in pool would
        // give 0, 2, 1.
        Assert.Same(cells[1], pool.Get(parent.Transform, Template("a")));
        Assert.Same(cells[2], pool.Get(parent.Transform, Template("a")));
        Assert.Same(cells[0], pool.Get(parent.Transform, Template("a")));
        Assert.All(cells, c => Assert.True(c.Node.ActiveInHierarchy));
        Assert.All(cells, c => Assert.Same(parent, c.Node.Parent));
    }

    [Fact]
    public void The_first_template_is_the_one_every_later_cell_is_made_from()
    {
        var (_, pool, parent) = Bed();

        var first = pool.Get(parent.Transform, Template("first"));
        var second = pool.Get(parent.Transform, Template("second"));

        // The second template is passed but ignored, since the pool already holds one for Cell.
        Assert.Equal("first", second.Made);
        // The pool renames the node from the template's "cell" to the type name and a number.
        Assert.Equal("Cell_0", first.Node.Name);
    }

    [Fact]
    public void Releasing_a_cell_of_a_type_never_pooled_destroys_it()
    {
        var (host, pool, _) = Bed();
        // Made outside the pool, which has handed out no Cell yet and so has nowhere to keep it.
        var stray = host.Loop.Scenes.Persistent.CreateNode("stray").AddComponent<Cell>();

        pool.Release(stray);

        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void A_connector_without_an_open_handler_logs_the_failure_and_keeps_no_pending_reply()
    {
        var log = new LogCapture();
        var connector = new ControllerConnector(log.Logger);
        var replies = 0;

        // With no handler to open the screen, the request logs an error and drops its reply
        // callback.
        connector.Request("cloud-button", UIType.WaitingSpinner, "spinner", _ => replies++);
        // The dropped callback makes this a warning only; the null is never passed to a reply.
        connector.Response("cloud-button", null!);

        Assert.Equal(["Failed to open UI of type WaitingSpinner for sender cloud-button"], log.Messages(LogEventLevel.Error));
        Assert.Contains("No response action found for sender: cloud-button", log.Messages(LogEventLevel.Warning));
        Assert.Equal(0, replies);
    }
}
