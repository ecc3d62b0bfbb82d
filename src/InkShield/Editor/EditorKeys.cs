using System.Numerics;
using InkShield.Platform.Input;

namespace InkShield.Editor;

/// <summary>
/// The editor's desktop keys: Delete (or Backspace) removes the selection, G switches the grid, P plays the level,
/// Ctrl+Z undoes, Ctrl+Y or Ctrl+Shift+Z redoes, the arrows move the selection a grid step, Esc closes the level
/// list or goes back to the menu.
/// </summary>
public sealed class EditorKeys : KeyListener
{
    public EditorControls controls = null!;

    protected override void OnKey(Key key)
    {
        if (controls.list.IsOpen)
        {
            if (key == Key.Escape)
            {
                controls.list.Close();
            }

            return;
        }

        switch (key)
        {
            case Key.Escape:
                controls.BackToMenu();
                break;
            case Key.Delete or Key.Backspace:
                controls.Delete();
                break;
            case Key.G:
                controls.ToggleGrid();
                break;
            case Key.P:
                controls.PlayTest();
                break;
            case Key.Undo:
                controls.Undo();
                break;
            case Key.Redo:
                controls.Redo();
                break;
            case Key.Left:
                controls.Nudge(new Vector2(-1, 0));
                break;
            case Key.Right:
                controls.Nudge(new Vector2(1, 0));
                break;
            case Key.Up:
                controls.Nudge(new Vector2(0, 1));
                break;
            case Key.Down:
                controls.Nudge(new Vector2(0, -1));
                break;
        }
    }
}
