using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Game.Localisation;

/// <summary>
/// JSON for the text table, the sheet answer and the loader settings. Missing or null texts are
/// errors rather than silent nulls, and letters are written as they are so translators can read
/// and diff the table file.
/// </summary>
[JsonSerializable(typeof(LocalizationData))]
[JsonSerializable(typeof(SheetJSONResponse))]
[JsonSerializable(typeof(SheetLoaderSettingsFile))]
internal sealed partial class LocalizationJsonContext : JsonSerializerContext
{
    public static LocalizationJsonContext Strict { get; } = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
