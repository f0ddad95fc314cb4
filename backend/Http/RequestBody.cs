using System.Buffers;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace QuietLantern.Backend.Http;

/// <summary>
/// A request body read once into a pooled buffer and parsed once into a JSON object, which the handler and the
/// function it calls share. An empty body stands for an empty object. Disposing returns the buffer.
/// </summary>
internal sealed class RequestBody : IDisposable
{
    private readonly JsonDocument _document;
    private byte[]? _buffer;

    private RequestBody(JsonDocument document, byte[]? buffer)
    {
        _document = document;
        _buffer = buffer;
    }

    /// <summary>The body's JSON object.</summary>
    public JsonElement Root => _document.RootElement;

    /// <summary>Reads and parses the body; a body that is too large, not JSON or not an object gives the error reply instead.</summary>
    public static async Task<(RequestBody? Body, IResult? Error)> ReadAsync(HttpContext http, long maxBytes)
    {
        var request = http.Request;
        if (request.ContentLength > maxBytes) return (null, TooLarge());
        var buffer = ArrayPool<byte>.Shared.Rent(request.ContentLength is > 0 and var length ? (int)length + 1 : 4096);
        var count = 0;
        try
        {
            while (true)
            {
                if (count == buffer.Length) buffer = Grow(buffer);
                var read = await request.Body.ReadAsync(buffer.AsMemory(count), http.RequestAborted);
                if (read == 0) break;
                count += read;
                if (count > maxBytes) throw new BadHttpRequestException("the request is too large", StatusCodes.Status413PayloadTooLarge);
            }
            var document = count == 0 ? JsonDocument.Parse("{}") : JsonDocument.Parse(buffer.AsMemory(0, count));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                document.Dispose();
                ArrayPool<byte>.Shared.Return(buffer);
                return (null, BackendHttpHost.ErrorReply("InvalidArgument", "the body must be a JSON object", StatusCodes.Status400BadRequest));
            }
            return (new RequestBody(document, buffer), null);
        }
        catch (JsonException)
        {
            ArrayPool<byte>.Shared.Return(buffer);
            return (null, BackendHttpHost.ErrorReply("InvalidArgument", "the body is not valid JSON", StatusCodes.Status400BadRequest));
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            ArrayPool<byte>.Shared.Return(buffer);
            return (null, TooLarge());
        }
    }

    public void Dispose()
    {
        _document.Dispose();
        if (Interlocked.Exchange(ref _buffer, null) is { } buffer) ArrayPool<byte>.Shared.Return(buffer);
    }

    private static byte[] Grow(byte[] buffer)
    {
        var bigger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
        buffer.CopyTo(bigger, 0);
        ArrayPool<byte>.Shared.Return(buffer);
        return bigger;
    }

    private static IResult TooLarge() => BackendHttpHost.ErrorReply("RequestTooLarge", "the request is too large", StatusCodes.Status413PayloadTooLarge);
}
