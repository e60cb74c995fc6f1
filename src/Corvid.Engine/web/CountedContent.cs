/*
 * Wraps a request body so that its bytes are counted on their way to the network. When the message
 * is sent, the wrapped body writes itself into a CountingStream, which forwards each write to the
 * real stream and then reports its size to the callback. Disposing the wrapper disposes the body,
 * so a caller that wants to send the body again must detach the wrapper from its message first, as
 * UrlRequest does on a redirect.
 */
using System.Net;

namespace CorvidEngine;

/// <summary>
/// The body of a request as it goes out, telling each piece that has gone, so that a slow upload counts as progress.
/// The body it wraps is disposed with it, and may be sent again in another message.
/// </summary>
internal sealed class CountedContent : HttpContent
{
    private readonly HttpContent _body;
    private readonly Action<long> _sent;

    public CountedContent(HttpContent body, Action<long> sent)
    {
        (_body, _sent) = (body, sent);
        // The message shows only the wrapper's headers, so without this copy the content type
        // would be lost. Skipping validation passes the values on as they stand.
        foreach (KeyValuePair<string, IEnumerable<string>> header in body.Headers)
            Headers.TryAddWithoutValidation(header.Key, header.Value);
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    /// <summary>
    /// The token reaches the copy, so that a stalled upload can be cancelled.
    /// </summary>
    protected override Task SerializeToStreamAsync(
        Stream stream,
        TransportContext? context,
        CancellationToken cancellationToken
    ) => _body.CopyToAsync(new CountingStream(stream, _sent), cancellationToken);

    protected override bool TryComputeLength(out long length)
    {
        // An unknown length becomes -1 and the method returns false, so the body goes out without
        // an announced length; an empty body has the known length 0.
        length = _body.Headers.ContentLength ?? -1;
        return length >= 0;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _body.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>Passes writes on to the network and counts them; it neither reads nor seeks.</summary>
    private sealed class CountingStream(Stream target, Action<long> counted) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() => target.Flush();

        public override Task FlushAsync(CancellationToken cancellationToken) => target.FlushAsync(cancellationToken);

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            target.Write(buffer, offset, count);
            // Counted only after the write returns, so a write that throws is not taken for
            // progress.
            counted(count);
        }

        public override async ValueTask WriteAsync(
            ReadOnlyMemory<byte> buffer,
            CancellationToken cancellationToken = default
        )
        {
            await target.WriteAsync(buffer, cancellationToken);
            counted(buffer.Length);
        }

        /// <summary>
        /// Goes through the overload above, which does the counting, so the bytes are reported
        /// once.
        /// </summary>
        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();
    }
}
