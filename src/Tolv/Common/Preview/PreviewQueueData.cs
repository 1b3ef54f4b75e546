/*
 * Keeps the openable read at enqueueing, so the queue subscribes to and unsubscribes from the same
 * object.
 */
namespace Tolv.Common.Preview;

public sealed record PreviewQueueData(IPreviewOpenable Preview, IOpenable Openable);
