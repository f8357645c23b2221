using System.Globalization;
using System.Net;
using System.Net.Http.Headers;

namespace SeafoodPlant;

/// <summary>
/// What a download does with the server's answer to "Range: bytes=N-", N being the bytes already
/// in its partial file. Decided from the status and headers alone, before any body is read.
/// </summary>
public readonly record struct RangeVerdict(RangeVerdict.Kind Outcome, long Total, string? Error = null)
{
    public enum Kind
    {
        /// <summary>The body continues the partial file.</summary>
        Append,
        /// <summary>The body is the whole file: the partial file starts over.</summary>
        Restart,
        /// <summary>The partial file already holds the whole file.</summary>
        Complete,
        /// <summary>Refused; the partial file is kept for the next try.</summary>
        Fail,
        /// <summary>Refused; the partial file does not fit the server's file and is dropped.</summary>
        FailAndDrop,
    }

    /// <summary>Whether the body is to be read.</summary>
    public bool ReadsBody => Outcome is Kind.Append or Kind.Restart;

    /// <param name="from">The first byte asked for.</param>
    /// <param name="bodyLength">The announced length of the body, or null.</param>
    public static RangeVerdict Of(long from, HttpStatusCode status, string? reason, ContentRangeHeaderValue? range, long? bodyLength)
    {
        switch (status)
        {
            // A server that ignores the header sends the whole file: appending it would double the start.
            case HttpStatusCode.OK:
                return new(from > 0 ? Kind.Restart : Kind.Append, bodyLength ?? -1);
            case HttpStatusCode.PartialContent:
                if (range is not { Unit: "bytes", From: long start } || start != from)
                    return new(Kind.Fail, -1, Text($"Refused a partial answer that does not start at byte {from}: {range?.ToString() ?? "no Content-Range"}"));
                return new(Kind.Append, range.Length ?? (bodyLength is long n ? from + n : -1));
            // Nothing left to send is only good news when the server's file is exactly as long as ours.
            case HttpStatusCode.RequestedRangeNotSatisfiable:
                if (range is { Unit: "bytes", Length: long length } && length == from) return new(Kind.Complete, from);
                return new(Kind.FailAndDrop, -1, Text($"The server cannot send from byte {from} ({range?.ToString() ?? "no Content-Range"}): the partial file is dropped"));
            default:
                return new(Kind.Fail, -1, Text($"HTTP {(int)status} {reason}"));
        }
    }

    public static RangeVerdict Failed(string error) => new(Kind.Fail, -1, error);

    static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
