using System.Text;
using System.Text.Json;
using InkShield.Platform.Storage;

namespace InkShield.Content.Layout;

/// <summary>Reads and checks layout files; anything wrong becomes a <see cref="LevelLayoutException"/>.</summary>
public static class LevelLayoutLoader
{
    /// <summary>The folder the game ships its layouts in (copied beside the executable).</summary>
    public static readonly string ShippedFolder = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    [ThreadStatic]
    private static string? folder;

    /// <summary>
    /// The folder this thread reads layouts from, the shipped one unless it is pointed elsewhere (a tool's folder, a
    /// test's own): each thread runs its own engine, so a game on another thread keeps reading its own.
    /// </summary>
    public static string ContentFolder
    {
        get => folder ?? ShippedFolder;
        set => folder = value;
    }

    public static LevelLayout Load(string sceneName) => Load(sceneName, ContentFolder);

    /// <summary>A scene's layout from <paramref name="folder"/>, whatever the thread's own folder is.</summary>
    public static LevelLayout Load(string sceneName, string folder)
    {
        var file = sceneName + ".json";
        var path = Path.Combine(folder, file);
        byte[] bytes;
        try
        {
            // A link to a device or a huge file is refused at the cap, never read whole.
            bytes = BoundedFile.ReadAllBytes(path, LayoutLimits.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelLayoutException(file, "(file)", e is FileNotFoundException or DirectoryNotFoundException ? "not found" : e.Message);
        }

        return Parse(file, bytes);
    }

    public static LevelLayout Parse(string file, string json) => Parse(file, Encoding.UTF8.GetBytes(json));

    /// <summary>The layout in UTF-8 JSON; its size is checked against <see cref="LayoutLimits"/> before anything is built.</summary>
    public static LevelLayout Parse(string file, ReadOnlySpan<byte> json)
    {
        LayoutSizeScan.Check(file, json);
        LevelLayout? layout;
        try
        {
            layout = JsonSerializer.Deserialize(json, LayoutJsonContext.Default.LevelLayout);
        }
        catch (JsonException e)
        {
            throw new LevelLayoutException(file, string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "(root)" : e.Path.TrimStart('$', '.'), FirstSentence(e.Message));
        }

        if (layout is null)
        {
            throw new LevelLayoutException(file, "(root)", "the file holds no layout");
        }

        new LayoutValidator(file).Check(layout);
        return layout;
    }

    public static string ToJson(LevelLayout layout) => JsonSerializer.Serialize(layout, LayoutJsonContext.Default.LevelLayout);

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message.TrimEnd('.');
    }
}
