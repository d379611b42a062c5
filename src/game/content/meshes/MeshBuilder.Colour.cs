using System.Numerics;
using Platform;

namespace Game;

public sealed partial class MeshBuilder
{
    /// <summary>Sets the colour of vertices [<paramref name="from"/>, <paramref name="to"/>) from their (placed) positions.</summary>
    public void Recolour(int from, int to, Func<Vector3, Color> colour)
    {
        for (int i = from; i < to; i++) colors[i] = colour(positions[i]);
    }
}
