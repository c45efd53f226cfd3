using System.Text.Json;

namespace Curbside.Game.Localisation;

/// <summary>Turns the spreadsheet service's answer into a text table, or says why it cannot.</summary>
internal static class SheetAnswer
{
    private const int CellsPerRow = 10;

    /// <summary>The sheet row of the first answer row: row 1 is the header and is not requested.</summary>
    private const int FirstSheetRow = 2;

    public static LocalizationData? Read(string body, out string error)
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

        var items = new TextItem[answer.Values.Length];
        for (var i = 0; i < items.Length; i++)
        {
            var row = answer.Values[i];
            if (row == null || row.Length < CellsPerRow || Array.IndexOf(row, null) is >= 0 and < CellsPerRow)
            {
                error = $"Sheet row {i + FirstSheetRow} has {row?.Length ?? 0} of {CellsPerRow} cells; nothing was written.";
                return null;
            }
            items[i] = new TextItem(row[0], row[1], row[2], row[3], row[4], row[5], row[6], row[7], row[8], row[9]);
        }
        error = "";
        return new LocalizationData(items);
    }
}
