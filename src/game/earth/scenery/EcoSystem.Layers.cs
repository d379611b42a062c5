/*
 * Keeps backdrop objects around the main camera, which must be set, in two ways. Layered objects
 * are placed from the camera's position on each call, and the caller's offsets array carries their
 * sideways jumps to the next one. Continuous objects stay put until they leave the view
 * vertically, then move ahead of the camera once per direction of travel.
 */
using System.Numerics;
using Platform;

namespace Game;

public sealed partial class EcoSystem
{
    /// <summary>Places a layer's objects against the camera by their rates and offsets; repeating objects
    /// leapfrog by twice their width to stay in view.</summary>
    public void updateObjects(EcoObject[] layer, float[] rates, Vector3[] offsets)
    {
        var c = mainCamera!.Transform.Position;
        float s = mainCamera.OrthographicSize, dt = Time.FixedDelta;
        for (int i = 0; i < layer.Length && i < rates.Length && i < offsets.Length; i++)
        {
            var o = layer[i];
            // With a step of 0.02 and a rate of 10, k is 0.8: the camera moves 10 units, the
            // object 8.
            float k = 1f - dt * rates[i];
            var a = offsets[i];
            var p = o.Transform.Position;
            o.Transform.Position = new Vector3(a.X + c.X * k, a.Y + c.Y * k - s, p.Z + a.Z);
            if (!o.repeat_horizontal) continue;
            float x = Transform.Position.X - o.Transform.Position.X;
            // With width and dead zone 20, an object 21 units to the left gains 40 and next stands
            // 19 to the right.
            if (x > o.repeat_horizontal_deadZone) offsets[i].X += 2f * o.width;
            else if (x < -o.repeat_horizontal_deadZone) offsets[i].X -= 2f * o.width;
        }
    }

    private void updateContinuous()
    {
        var cam = mainCamera!;
        var c = cam.Transform.Position;
        float s = cam.OrthographicSize;
        if (c.Y < minHeight || c.Y > maxHeight) return;
        var screen = Runtime.Screen;
        orthographicWidth = xGap * s * (screen.Height > 0 ? screen.Aspect : 16f / 9f);
        yGap = 5f;
        if (isFalling != isFallingLastState)
        {
            foreach (var o in continuousObjs) o.updated = false;
            isFallingLastState = isFalling;
        }
        foreach (var o in continuousObjs)
        {
            float y = o.Transform.Position.Y;
            o.onFocus = y + s > c.Y - deadZone_OnFocus && y - s < c.Y + deadZone_OnFocus;
            if (o.onFocus || o.updated) continue;
            float x = Rand.Range(c.X - orthographicWidth, c.X + orthographicWidth);
            if (isFalling)
            {
                // The gap doubles per object placed in this call (5, 10, 20), so objects moved
                // together get different heights.
                o.Transform.Position = new Vector3(x, c.Y - s - yGap, 0f);
                yGap *= 2f;
            }
            else
            {
                o.Transform.Position = new Vector3(x, c.Y + s + yGap, 0f);
                yGap *= yGap;
            }
            o.updated = true;
        }
    }
}
