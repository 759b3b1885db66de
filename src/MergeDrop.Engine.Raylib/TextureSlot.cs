using System.Numerics;

namespace MergeDrop.Engine.Raylib;

/// <summary>
/// Where an engine texture lives on the GPU: a texture id and the part of it the engine texture
/// covers (a whole texture, or a cell of a shared atlas page). Maps texture coordinates (0..1 over
/// the engine texture, v from the top row) into coordinates of the GPU texture.
/// </summary>
internal readonly struct TextureSlot
{
    public readonly uint Id;
    public readonly float U0, V0, ScaleU, ScaleV;

    public TextureSlot(uint id, float u0, float v0, float scaleU, float scaleV)
    {
        Id = id;
        U0 = u0;
        V0 = v0;
        ScaleU = scaleU;
        ScaleV = scaleV;
    }

    public float U(float u) => U0 + u * ScaleU;

    public float V(float v) => V0 + v * ScaleV;

    public Vector2 Map(Vector2 uv) => new(U0 + uv.X * ScaleU, V0 + uv.Y * ScaleV);
}
