namespace Curbside.Game.Localisation;

/// <summary>How a sheet download ended.</summary>
public enum SheetLoadStatus
{
    /// <summary>The table file was rewritten from the sheet.</summary>
    Written,

    /// <summary>The service could not be reached; nothing was written.</summary>
    NetworkError,

    /// <summary>The answer or the settings were unusable; nothing was written.</summary>
    Failed,
}
