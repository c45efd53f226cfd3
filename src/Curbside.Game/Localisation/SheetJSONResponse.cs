using System.Text.Json.Serialization;

namespace Curbside.Game.Localisation;

/// <summary>
/// The part of the spreadsheet service's answer the loader reads: the rows of the range, each a
/// list of cell texts. The service leaves out empty cells at the end of a row.
/// </summary>
public sealed record SheetJSONResponse([property: JsonPropertyName("values")] string[][]? Values = null);
