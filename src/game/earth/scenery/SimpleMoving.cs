using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A developer control for test scenes, on each of five buttons named "Left", "Right", "Up", "Down" and
/// "Reset": while one of the first four is held, the object <see cref="g"/> moves <see cref="speed"/> units a
/// rendered frame along its own axis that way; "Reset" puts it at <see cref="move"/>. A held button is
/// tinted grey. Main thread.
/// </summary>
public sealed class SimpleMoving : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The object moved.</summary>
    public SceneObject? g;

    /// <summary>Units a rendered frame.</summary>
    public float speed = 10f;

    /// <summary>Where "Reset" puts the object.</summary>
    public Vector3 move = new(0f, 3000f, 0f);

    private bool held;

    public void OnPointerDown(PointerEvent e)
    {
        held = true;
        if (GetComponent<Image>() is { } image) image.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        if (Name == "Reset" && g is not null) g.Transform.Position = move;
    }

    public void OnPointerUp(PointerEvent e)
    {
        held = false;
        if (GetComponent<Image>() is { } image) image.Color = Color.White;
    }

    protected override void Frame()
    {
        if (!held || g is null) return;
        var axis = Name switch
        {
            "Left" => -Vector3.UnitX,
            "Right" => Vector3.UnitX,
            "Up" => Vector3.UnitY,
            "Down" => -Vector3.UnitY,
            _ => Vector3.Zero,
        };
        g.Transform.Position += Rotations.Rotate(g.Transform.Rotation, axis) * speed;
    }
}
