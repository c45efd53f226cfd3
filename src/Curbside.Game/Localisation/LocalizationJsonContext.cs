using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Game.Localisation;

/// <summary>
/// JSON for the text table, the sheet answer and the loader settings. Strictly, missing or null
/// texts are errors rather than silent nulls; the table file is read leniently, so one missing cell
/// costs one text rather than the table. Letters are written as they are so translators can read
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

    /// <summary>Missing and null cells read as null, for the reader to fill in.</summary>
    public static LocalizationJsonContext Lenient { get; } = new(new JsonSerializerOptions());
}
