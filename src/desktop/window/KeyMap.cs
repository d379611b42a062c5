/*
 * Translates SDL scan codes into platform keys through an array indexed by scan code. Build fills
 * the array once, when the class is first used, and From only reads it, adding the one case that
 * depends on shift. Window.Poll calls From for key presses and releases and drops those that come
 * back as Key.None.
 */
using Platform;
using SDL;

namespace Desktop;

/// <summary>SDL scan codes (key positions, whatever the layout) to the platform's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Indexed by scan code; slots that Build doesn't fill keep the enum's zero value.
    /// </summary>
    private static readonly Key[] Table = Build();

    /// <summary>The key at <paramref name="code"/>; the back-quote key with shift held is <see cref="Key.Tilde"/>.</summary>
    public static Key From(SDL_Scancode code, bool shift)
    {
        int i = (int)code;
        // The unsigned cast turns a negative code into a huge number, so one comparison rejects
        // both ends of the range.
        var k = (uint)i < (uint)Table.Length ? Table[i] : Key.None;
        return k == Key.BackQuote && shift ? Key.Tilde : k;
    }

    private static Key[] Build()
    {
        // A scan code is used directly as the index, so codes written below must stay under 512.
        var t = new Key[512];
        // Relies on both enums listing the letters in a row: offset 3 pairs SDL's D with Key.D.
        // The loops for digits, function keys and keypad need the same of their ranges.
        for (int i = 0; i < 26; i++) t[(int)SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        // SDL numbers the digit row 1 to 9, then 0.
        for (int i = 0; i < 9; i++) t[(int)SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Alpha1 + i;
        // Zero comes after 9 in SDL's numbering, so it can't be part of the loop from 1; the
        // keypad's zero is set apart likewise.
        t[(int)SDL_Scancode.SDL_SCANCODE_0] = Key.Alpha0;
        for (int i = 0; i < 12; i++) t[(int)SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        for (int i = 0; i < 9; i++) t[(int)SDL_Scancode.SDL_SCANCODE_KP_1 + i] = Key.Keypad1 + i;
        t[(int)SDL_Scancode.SDL_SCANCODE_KP_0] = Key.Keypad0;
        (SDL_Scancode, Key)[] named =
        [
            (SDL_Scancode.SDL_SCANCODE_UP, Key.UpArrow), (SDL_Scancode.SDL_SCANCODE_DOWN, Key.DownArrow),
            (SDL_Scancode.SDL_SCANCODE_LEFT, Key.LeftArrow), (SDL_Scancode.SDL_SCANCODE_RIGHT, Key.RightArrow),
            (SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space), (SDL_Scancode.SDL_SCANCODE_RETURN, Key.Enter),
            (SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape), (SDL_Scancode.SDL_SCANCODE_TAB, Key.Tab),
            (SDL_Scancode.SDL_SCANCODE_BACKSPACE, Key.Backspace), (SDL_Scancode.SDL_SCANCODE_DELETE, Key.Delete),
            (SDL_Scancode.SDL_SCANCODE_INSERT, Key.Insert), (SDL_Scancode.SDL_SCANCODE_HOME, Key.Home),
            (SDL_Scancode.SDL_SCANCODE_END, Key.End), (SDL_Scancode.SDL_SCANCODE_PAGEUP, Key.PageUp),
            (SDL_Scancode.SDL_SCANCODE_PAGEDOWN, Key.PageDown), (SDL_Scancode.SDL_SCANCODE_GRAVE, Key.BackQuote),
            (SDL_Scancode.SDL_SCANCODE_MINUS, Key.Minus), (SDL_Scancode.SDL_SCANCODE_EQUALS, Key.Equals),
            (SDL_Scancode.SDL_SCANCODE_LEFTBRACKET, Key.LeftBracket), (SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET, Key.RightBracket),
            (SDL_Scancode.SDL_SCANCODE_BACKSLASH, Key.Backslash), (SDL_Scancode.SDL_SCANCODE_SEMICOLON, Key.Semicolon),
            (SDL_Scancode.SDL_SCANCODE_APOSTROPHE, Key.Quote), (SDL_Scancode.SDL_SCANCODE_COMMA, Key.Comma),
            (SDL_Scancode.SDL_SCANCODE_PERIOD, Key.Period), (SDL_Scancode.SDL_SCANCODE_SLASH, Key.Slash),
            (SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.LeftShift), (SDL_Scancode.SDL_SCANCODE_RSHIFT, Key.RightShift),
            (SDL_Scancode.SDL_SCANCODE_LCTRL, Key.LeftControl), (SDL_Scancode.SDL_SCANCODE_RCTRL, Key.RightControl),
            (SDL_Scancode.SDL_SCANCODE_LALT, Key.LeftAlt), (SDL_Scancode.SDL_SCANCODE_RALT, Key.RightAlt),
            (SDL_Scancode.SDL_SCANCODE_KP_PLUS, Key.KeypadPlus), (SDL_Scancode.SDL_SCANCODE_KP_MINUS, Key.KeypadMinus),
            (SDL_Scancode.SDL_SCANCODE_KP_MULTIPLY, Key.KeypadMultiply), (SDL_Scancode.SDL_SCANCODE_KP_DIVIDE, Key.KeypadDivide),
            (SDL_Scancode.SDL_SCANCODE_KP_PERIOD, Key.KeypadPeriod), (SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.KeypadEnter),
        ];
        // Runs after the ranges, so a code listed here would override one already set.
        foreach (var (code, key) in named) t[(int)code] = key;
        return t;
    }
}
