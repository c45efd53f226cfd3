using System.Text.Json;

namespace Curbside.Game.Localisation;

/// <summary>Turns the spreadsheet service's answer into a text table, or says why it cannot.</summary>
internal static class SheetAnswer
{
    private const int CellsPerRow = 10;

    /// <summary>The sheet row of the first answer row: row 1 is the header and is not requested.</summary>
    private const int FirstSheetRow = 2;

    /// <summary>
    /// The table of the answer, or null with the reason. <paramref name="localItems"/> is the size of
    /// the table now: an answer with fewer than half as many texts (and never none) is taken for a
    /// wrong range or a broken sheet, not for a real cut.
    /// </summary>
    public static LocalizationData? Read(string body, int localItems, out string error)
    {
        SheetJSONResponse? answer;
        try
        {
            answer = JsonSerializer.Deserialize(body, LocalizationJsonContext.Strict.SheetJSONResponse);
        }
        catch (JsonException exception)
        {
            error = $"Response could not be read as a sheet ({exception.Message}); nothing was written.";
            return null;
        }
        if (answer == null)
        {
            error = "Response is broken.";
            return null;
        }
        if (answer.Values == null)
        {
            error = "Response has no values; nothing was written.";
            return null;
        }

        var minimum = Math.Max(1, (localItems + 1) / 2);
        if (answer.Values.Length < minimum)
        {
            error = $"The sheet answer has {answer.Values.Length} texts, fewer than {minimum} (half of the {localItems} in the local table); nothing was written.";
            return null;
        }

        var rowOfKey = new Dictionary<string, int>(StringComparer.Ordinal);
        var items = new TextItem[answer.Values.Length];
        for (var i = 0; i < items.Length; i++)
        {
            var row = answer.Values[i];
            if (row == null || row.Length < CellsPerRow || Array.IndexOf(row, null) is >= 0 and < CellsPerRow)
            {
                error = $"Sheet row {i + FirstSheetRow} has {row?.Length ?? 0} of {CellsPerRow} cells; nothing was written.";
                return null;
            }
            var sheetRow = i + FirstSheetRow;
            if (string.IsNullOrWhiteSpace(row[0]))
            {
                error = $"Sheet row {sheetRow} has no key; nothing was written.";
                return null;
            }
            if (!rowOfKey.TryAdd(row[0], sheetRow))
            {
                error = $"Sheet rows {rowOfKey[row[0]]} and {sheetRow} have the same key {row[0]}; nothing was written.";
                return null;
            }
            items[i] = new TextItem(row[0], row[1], row[2], row[3], row[4], row[5], row[6], row[7], row[8], row[9]);
        }
        error = "";
        return new LocalizationData(items);
    }
}
