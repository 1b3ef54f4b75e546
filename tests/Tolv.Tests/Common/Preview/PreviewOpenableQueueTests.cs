/*
 * Checks the order in which a queue previews items that wait to be opened. Add previews an item at
 * once if nothing is being shown; otherwise the item waits until the current one opens. The items
 * write their names to a shared log on each preview, which gives the order to compare.
 */
using Tolv.Common;
using Tolv.Common.Preview;

namespace Tolv.Tests.Common.Preview;

public class PreviewOpenableQueueTests
{
    [Fact]
    public void Items_are_previewed_one_at_a_time_each_until_it_opens()
    {
        var log = new List<string>();
        var first = new Item("first", log);
        var second = new Item("second", log);
        var third = new Item("third", log);
        var queue = new PreviewOpenableQueue();

        queue.Add(first);
        queue.Add(second);
        queue.Add(third);
        Assert.Equal(new[] { "first" }, log);

        // Second opens while it is still waiting, so its turn is skipped when first opens.
        second.Open();
        first.Open();
        Assert.Equal(new[] { "first", "third" }, log);

        third.Open();
        // The queue has run empty, and an item added now must start it again.
        var fourth = new Item("fourth", log);
        queue.Add(fourth);
        Assert.Equal(new[] { "first", "third", "fourth" }, log);
    }

    [Fact]
    public void An_item_opened_by_its_own_preview_moves_the_queue_on()
    {
        var log = new List<string>();
        var first = new Item("first", log, opensWhenPreviewed: true);
        var second = new Item("second", log);
        var queue = new PreviewOpenableQueue();

        // First opens inside its own Preview call, before Add returns, so the queue must not wait
        // for a later opening.
        queue.Add(first);
        queue.Add(second);

        Assert.Equal(new[] { "first", "second" }, log);
    }

    private sealed class Item : IPreviewOpenable
    {
        private readonly string _name;
        private readonly List<string> _log;
        private readonly bool _opensWhenPreviewed;
        private readonly Door _door = new();

        public Item(string name, List<string> log, bool opensWhenPreviewed = false)
        {
            _name = name;
            _log = log;
            _opensWhenPreviewed = opensWhenPreviewed;
        }

        public IOpenable Openable => _door;

        public void Open() => _door.Open();

        public void Preview()
        {
            _log.Add(_name);
            if (_opensWhenPreviewed)
                Open();
        }
    }

    private sealed class Door : Openable
    {
        public void Open() => IsOpen = true;
    }
}
