using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

public static partial class Blocks
{
    /// <summary>
    /// Draws each box of <paramref name="room"/> longer than <paramref name="tile"/> metres as tiles of about that
    /// size, its collider staying whole. A surface is lit by every light that reaches any of it, each pixel paying
    /// for all of them; a tile pays only for the lights that reach the tile. Lights fade to nothing at their range,
    /// so the picture is the same, only cheaper where many short lights share a room (the burning cellar's fires).
    /// </summary>
    public static void TileForLights(GameObject room, float tile)
    {
        foreach (var renderer in room.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // Plain colours only: a texture would repeat on every tile.
            if (renderer.Mesh != Primitives.Get(PrimitiveType.Box) || !renderer.Enabled || renderer.Materials.Count != 1
                || renderer.Material.MainTexture != null) continue;
            var size = renderer.Transform.LocalScale;
            int nx = Pieces(size.X, tile), ny = Pieces(size.Y, tile), nz = Pieces(size.Z, tile);
            if (nx * ny * nz == 1) continue;
            renderer.Enabled = false;
            // A hair over a tile's share, so no pixel between two tiles is left undrawn.
            var scale = new Vector3(1f / nx, 1f / ny, 1f / nz) * 1.001f;
            for (int i = 0; i < nx; i++)
                for (int j = 0; j < ny; j++)
                    for (int k = 0; k < nz; k++)
                    {
                        var piece = new GameObject($"{renderer.GameObject.Name}Tile{i}{j}{k}", renderer.Transform);
                        piece.Layer = renderer.GameObject.Layer;
                        piece.Transform.LocalPosition = new Vector3((i + 0.5f) / nx - 0.5f, (j + 0.5f) / ny - 0.5f, (k + 0.5f) / nz - 0.5f);
                        piece.Transform.LocalScale = scale;
                        var drawn = piece.AddComponent<MeshRenderer>();
                        drawn.Mesh = renderer.Mesh;
                        drawn.Material = renderer.Material;
                    }
        }
    }

    static int Pieces(float length, float tile) => Math.Max(1, (int)MathF.Round(length / tile));
}
