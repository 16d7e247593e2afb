using System.Numerics;

/// <summary>
/// Splits a transformation matrix into rotation, position and scale. Matrices are in .NET's layout: the
/// first three rows are the images of the x, y and z axes and the fourth row is the translation.
/// </summary>
public static class MatrixExtensions
{
    /// <summary>The rotation that looks along the z axis's image with its up towards the y axis's image.</summary>
    public static Quaternion ExtractRotation(this Matrix4x4 matrix)
    {
        var forward = new Vector3(matrix.M31, matrix.M32, matrix.M33);
        var up = new Vector3(matrix.M21, matrix.M22, matrix.M23);
        if (forward.LengthSquared() == 0f)
            return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() == 0f)
            return Quaternion.Identity;
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    public static Vector3 ExtractPosition(this Matrix4x4 matrix) => new(matrix.M41, matrix.M42, matrix.M43);

    /// <summary>The lengths of the three axis images, each taken over all four of its entries.</summary>
    public static Vector3 ExtractScale(this Matrix4x4 matrix) => new(
        new Vector4(matrix.M11, matrix.M12, matrix.M13, matrix.M14).Length(),
        new Vector4(matrix.M21, matrix.M22, matrix.M23, matrix.M24).Length(),
        new Vector4(matrix.M31, matrix.M32, matrix.M33, matrix.M34).Length());
}
