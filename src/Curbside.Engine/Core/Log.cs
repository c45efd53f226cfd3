namespace Curbside.Engine.Core;

/// <summary>
/// The game's log. Info lines go to the console; warnings and errors also go to the log file in
/// the data folder and are kept in memory so tests and the developer overlay can read them.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly Lock _gate = new();
    private readonly List<string> _problems = [];
    private StreamWriter? _file;

    public Log(string? filePath = null, bool echoToConsole = true)
    {
        EchoToConsole = echoToConsole;
        if (filePath == null)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] The log file {filePath} cannot be opened ({exception.Message}); logging to the console only.");
        }
    }

    public bool EchoToConsole { get; set; }

    /// <summary>Warning and error lines written so far, oldest first.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            lock (_gate)
                return _problems.ToArray();
        }
    }

    public void Info(string message)
    {
        if (EchoToConsole)
            Console.WriteLine(message);
    }

    public void Warning(string message) => Problem("warning", message);

    public void Error(string message) => Problem("error", message);

    internal void ComponentFailed(Component component, string step, Exception exception)
    {
        var objectName = component.IsAlive || component.Destroyed ? SafeName(component) : "?";
        Error($"{component.GetType().Name} on '{objectName}' failed in {step}: {exception}");
    }

    public void Dispose()
    {
        // Background work may still report after the game has closed; those lines stay in memory.
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static string SafeName(Component component)
    {
        try
        {
            return component.Name;
        }
        catch (InvalidOperationException)
        {
            return "?";
        }
    }

    private void Problem(string level, string message)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        lock (_gate)
        {
            _problems.Add(line);
            if (_problems.Count > 1000)
                _problems.RemoveAt(0);
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // The console line below still carries it.
            }
        }
        if (EchoToConsole)
            Console.Error.WriteLine(line);
    }
}
