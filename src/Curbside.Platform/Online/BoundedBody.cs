using System.Text;

namespace Curbside.Platform.Online;

/// <summary>
/// Reads a web answer's body up to a size cap, so a runaway or hostile answer is refused after
/// the cap instead of being held in memory whole. Ask for the response with
/// <see cref="HttpCompletionOption.ResponseHeadersRead"/> so the cap applies while reading.
/// </summary>
public static class BoundedBody
{
    /// <summary>The body as UTF-8 text, or null when it is longer than <paramref name="maxBytes"/>.</summary>
    public static async Task<string?> ReadAsync(HttpContent content, int maxBytes, CancellationToken cancellation = default)
    {
        if (content.Headers.ContentLength > maxBytes)
            return null;
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>A size as the log writes it: "16 MB", "512 KB".</summary>
    public static string Describe(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";
}
