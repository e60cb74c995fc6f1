/*
 * Builds, combines, inverts and applies 4x4 matrices held as four columns. Compose, Perspective
 * and Orthographic produce them, and the product with a Vector4 underlies the point, vector and
 * matrix products. The indexer, the casts to System.Numerics and the vector lanes all read the
 * fields as raw memory, so the four columns must stay sixteen adjacent floats in this order.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace CorvidEngine;

/// <summary>A transform or projection that multiplies column vectors. It is stored by column, as shaders read it.</summary>
public record struct Matrix4x4
{
    public Vector4 Column0;
    public Vector4 Column1;
    public Vector4 Column2;
    public Vector4 Column3;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3) =>
        (Column0, Column1, Column2, Column3) = (column0, column1, column2, column3);

    public static Matrix4x4 Identity => Scale(Vector3.One);

    public readonly Vector3 Position => Column3.Xyz;
    /// <summary>
    /// The rows are handed to the constructor as columns, which swaps the two.
    /// </summary>
    public readonly Matrix4x4 Transposed => new(GetRow(0), GetRow(1), GetRow(2), GetRow(3));
    /// <summary>
    /// System.Numerics stores rows where this type stores columns, so the cast presents the
    /// transpose. A determinant is the same for both, and inverting the transpose gives the
    /// transposed inverse, which the cast back in Inverse sets right.
    /// </summary>
    public readonly float Determinant => Unsafe.BitCast<Matrix4x4, System.Numerics.Matrix4x4>(this).GetDeterminant();

    /// <summary>The inverse, or all zeros for a matrix that has none, such as one with a scale of 0.</summary>
    public readonly Matrix4x4 Inverse =>
        System.Numerics.Matrix4x4.Invert(Unsafe.BitCast<Matrix4x4, System.Numerics.Matrix4x4>(this), out var inverse)
            ? Unsafe.BitCast<System.Numerics.Matrix4x4, Matrix4x4>(inverse)
            : default;

    public float this[int row, int column]
    {
        // Steps through memory from the first float without a bounds check of its own, so Offset
        // has to reject bad indices beforehand.
        readonly get => Unsafe.Add(ref Unsafe.AsRef(in Column0.X), Offset(row, column));
        set => Unsafe.Add(ref Column0.X, Offset(row, column)) = value;
    }

    public static Matrix4x4 Translate(Vector3 position) => Compose(position, Quaternion.Identity, Vector3.One);

    public static Matrix4x4 Rotate(Quaternion rotation) => Compose(Vector3.Zero, rotation, Vector3.One);

    public static Matrix4x4 Scale(Vector3 scale) =>
        new(new(scale.X, 0f, 0f, 0f), new(0f, scale.Y, 0f, 0f), new(0f, 0f, scale.Z, 0f), new(0f, 0f, 0f, 1f));

    /// <summary>Scales, then rotates, then moves.</summary>
    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (float x, float y, float z, float w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
        // The first three columns are the rotated x, y and z axes, each stretched by its own
        // scale, and the last is the position. The formula holds for a rotation of length 1; other
        // lengths distort the axes.
        return new(
            new Vector4(1f - 2f * (y * y + z * z), 2f * (x * y + w * z), 2f * (x * z - w * y), 0f) * scale.X,
            new Vector4(2f * (x * y - w * z), 1f - 2f * (x * x + z * z), 2f * (y * z + w * x), 0f) * scale.Y,
            new Vector4(2f * (x * z + w * y), 2f * (y * z - w * x), 1f - 2f * (x * x + y * y), 0f) * scale.Z,
            new Vector4(position, 1f)
        );
    }

    /// <summary>A projection for a view that looks down -z, with clip depth from -1 to 1.</summary>
    public static Matrix4x4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        // Half the view angle sets the scale: 90 degrees gives a focal of 1, so at depth 1 the
        // view reaches 1 up and down.
        float focal = 1f / MathF.Tan(verticalDegrees * 0.5f * Maths.DegreesToRadians);
        // The -1 copies -z into w for the later divide. With near 1 and far 3 the depth terms are
        // -2 and -3: z = -1 gives -1 / 1 = -1, and z = -3 gives 3 / 3 = 1. Near and far must
        // differ.
        return new(
            new(focal / aspect, 0f, 0f, 0f),
            new(0f, focal, 0f, 0f),
            new(0f, 0f, (far + near) / (near - far), -1f),
            new(0f, 0f, 2f * far * near / (near - far), 0f)
        );
    }

    /// <inheritdoc cref="Perspective"/>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) =>
        Scale(new(2f / (right - left), 2f / (top - bottom), 2f / (near - far))) with
        {
            Column3 = new(
                (right + left) / (left - right),
                (top + bottom) / (bottom - top),
                (far + near) / (near - far),
                1f
            ),
        };

    public readonly Vector4 GetRow(int row) => new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);

    public void SetRow(int row, Vector4 value) =>
        (this[row, 0], this[row, 1], this[row, 2], this[row, 3]) = (value.X, value.Y, value.Z, value.W);

    /// <summary>Transforms a point by a matrix without perspective.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point) => (this * new Vector4(point, 1f)).Xyz;

    /// <summary>
    /// A w of 0 cancels Column3, so directions turn and scale but do not move.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => (this * new Vector4(vector, 0f)).Xyz;

    /// <summary>Transforms a point and divides by its w.</summary>
    public readonly Vector3 ProjectPoint(Vector3 point)
    {
        Vector4 clip = this * new Vector4(point, 1f);
        // Under a perspective matrix w is 0 for points level with the eye, where the divide has no
        // finite result.
        return clip.W == 0f ? Vector3.Zero : clip.Xyz / clip.W;
    }

    /// <summary>
    /// Sums the columns weighted by the vector's components, four lanes at a time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 operator *(in Matrix4x4 matrix, Vector4 vector) =>
        Unsafe.BitCast<Vector128<float>, Vector4>(
            Lanes(matrix.Column0) * vector.X
                + Lanes(matrix.Column1) * vector.Y
                + Lanes(matrix.Column2) * vector.Z
                + Lanes(matrix.Column3) * vector.W
        );

    /// <summary>
    /// Each column of b is sent through a, so the product applies b first and then a.
    /// </summary>
    public static Matrix4x4 operator *(in Matrix4x4 a, in Matrix4x4 b) =>
        new(a * b.Column0, a * b.Column1, a * b.Column2, a * b.Column3);

    public override readonly string ToString() => $"{GetRow(0)} {GetRow(1)} {GetRow(2)} {GetRow(3)}";

    private static Vector128<float> Lanes(Vector4 vector) => Unsafe.BitCast<Vector4, Vector128<float>>(vector);

    /// <summary>
    /// Or-ing the indices lets one test cover both: a negative or any value above 3 leaves a high
    /// bit set, and the unsigned comparison refuses it. Row 1 of column 2 is at 9.
    /// </summary>
    private static int Offset(int row, int column) =>
        (uint)(row | column) < 4 ? column * 4 + row : throw new IndexOutOfRangeException();
}
