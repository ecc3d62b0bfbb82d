using InkShield.Platform.Input;
using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Our keys by Raylib's: the names match, so the table is built from them (on another thread while the window
/// opens); chords have no key of their own.
/// </summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] All =
        [.. Enum.GetValues<Key>()
            .Select(k => (Key: k, Known: Enum.TryParse<KeyboardKey>(k.ToString(), out var raylib), Raylib: raylib))
            .Where(k => k.Known)
            .Select(k => (k.Key, k.Raylib))];
}
