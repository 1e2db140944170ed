/*
 * Converts between flat and three-part vectors, dropping Z or supplying one.
 */
namespace Quillbex.Platform;

public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }

    extension(Vector2 vector)
    {
        public Vector3 WithZ(float z = 0) => new(vector, z);
    }
}
