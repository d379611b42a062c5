using Platform;

namespace Demos;

/// <summary>The function keys F1 to F12 by index 0 to 11, for components that pick the i-th of something.</summary>
public static class FunctionKeys
{
    private static readonly Key[] keys = [Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.F7, Key.F8, Key.F9, Key.F10, Key.F11, Key.F12];

    public static int Count => keys.Length;

    public static Key Get(int index) => keys[index];

    /// <summary>The index of the first of F1..F(<paramref name="count"/>) pressed this frame, or -1.</summary>
    public static int FirstPressed(int count)
    {
        int n = Math.Min(count, keys.Length);
        for (int i = 0; i < n; i++)
        {
            if (Input.GetKeyDown(keys[i])) return i;
        }
        return -1;
    }
}
