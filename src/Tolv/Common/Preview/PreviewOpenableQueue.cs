namespace Tolv.Common.Preview;

/// <summary>Shows queued previews one at a time, each until its openable opens.</summary>
public class PreviewOpenableQueue
{
    private readonly Queue<PreviewQueueData> _queue = new();

    public void Add(IPreviewOpenable item)
    {
        _queue.Enqueue(new PreviewQueueData(item, item.Openable));
        if (_queue.Count == 1)
            PreviewHead();
    }

    private void PreviewHead()
    {
        var head = _queue.Peek();
        if (head.Openable.IsOpen)
        {
            DropHead();
            return;
        }
        // Subscribed first, so a preview that opens its item at once still moves the queue on.
        head.Openable.OpenChanged += OnOpenChanged;
        head.Preview.Preview();
    }

    private void OnOpenChanged(bool _) => DropHead();

    private void DropHead()
    {
        var head = _queue.Dequeue();
        head.Openable.OpenChanged -= OnOpenChanged;
        if (_queue.Count > 0)
            PreviewHead();
    }
}
