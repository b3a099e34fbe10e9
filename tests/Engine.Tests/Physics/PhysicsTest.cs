/*
 * Gives the physics tests their clock and their props. Steps is the one place that advances time,
 * feeding the runner frames of exactly one physics step, and StepSeconds converts a duration into
 * such frames. Box and Ground make colliders without a body, Body adds a Rigidbody, and Grid and
 * Car build larger props. Builders create objects but never step, so a test can still change them
 * before the world moves.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Physics;

/// <summary>A fresh world stepped one physics step per frame, with builders for the usual props.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected const float Step = Kerbside.Engine.Time.fixedDeltaTime;
    protected const float CarMass = 1400f;
    protected static readonly Vector3 CarSize = new(1.8f, 0.6f, 4.4f);

    protected static void Steps(int n)
    {
        for (var i = 0; i < n; i++) Runner.Frame(Step);
    }

    /// <summary>
    /// Rounds instead of truncating, because a quotient in floats can fall just under the whole
    /// number and lose a step.
    /// </summary>
    protected static void StepSeconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    protected static BoxCollider Box(string name, Vector3 position, Vector3 size, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        // Sets the world position after parenting, so it holds whatever the parent's place.
        o.transform.position = position;
        return o.AddComponent(new BoxCollider { size = size });
    }

    /// <summary>
    /// The box is 1 thick and its centre lies 0.5 below y, so y is the height of the top face.
    /// </summary>
    protected static BoxCollider Ground(float size = 400f, float y = 0f) => Box("Ground", new Vector3(0, y - 0.5f, 0), new Vector3(size, 1f, size));

    protected static Rigidbody Body(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        o.AddComponent(new BoxCollider { size = size });
        return o.AddComponent(new Rigidbody { mass = mass });
    }

    /// <summary>A flat grid of <paramref name="cells"/> × <paramref name="cells"/> quads, two triangles each.</summary>
    protected static Mesh Grid(int cells, float size, Func<float, float, float>? height = null)
    {
        // One more vertex than cells along each side; two cells give 9 vertices, 8 triangles and
        // 24 indices. The count must be at least 1, as it divides the size.
        var n = cells + 1;
        var vertices = new Vector3[n * n];
        for (var z = 0; z < n; z++)
            for (var x = 0; x < n; x++)
            {
                // Centred on the origin: size 80 with 40 cells runs from -40 to 40 in steps of 2.
                float px = -size / 2 + size * x / cells, pz = -size / 2 + size * z / cells;
                vertices[z * n + x] = new Vector3(px, height?.Invoke(px, pz) ?? 0f, pz);
            }
        var tris = new int[cells * cells * 6];
        var t = 0;
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                // Corners of one quad: b is next along x, c next along z, d opposite a. With two
                // cells, the quad at (1, 1) has a = 4, b = 5, c = 7, d = 8.
                int a = z * n + x, b = a + 1, c = a + n, d = c + 1;
                // Wound so that the faces look up in a left-handed world.
                tris[t++] = a; tris[t++] = c; tris[t++] = b;
                tris[t++] = b; tris[t++] = c; tris[t++] = d;
            }
        return new Mesh { vertices = vertices, triangles = tris };
    }

    /// <summary>A car-sized box on four wheels, resting at its suspension's target.</summary>
    protected static (Rigidbody body, WheelCollider[] wheels) Car(Vector3 position, Quaternion? rotation = null)
    {
        // CarRestHeight repeats these numbers: wheel mount 0.4, less half the travel, 0.125, less
        // the radius 0.35 is -0.075, so the root rests 0.075 above the ground. Change them
        // together.
        const float radius = 0.35f, travel = 0.25f;
        var root = new SceneObject("Car");
        root.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var shell = new SceneObject("Shell", root.transform);
        shell.AddComponent(new BoxCollider { size = CarSize, center = new Vector3(0, 0.55f, 0) });
        var wheels = new WheelCollider[4];
        var i = 0;
        // Wheels 0 and 1 are at the front (+Z), 2 and 3 at the back, with the +X side first in
        // each pair.
        foreach (var (x, z) in new[] { (0.8f, 1.4f), (-0.8f, 1.4f), (0.8f, -1.4f), (-0.8f, -1.4f) })
        {
            var w = new SceneObject($"Wheel{i}", root.transform);
            w.transform.localPosition = new Vector3(x, 0.4f, z);
            wheels[i++] = w.AddComponent(new WheelCollider
            {
                radius = radius,
                suspensionDistance = travel,
                mass = 20f,
                suspensionSpring = new JointSpring(35000f, 4500f, 0.5f),
            });
        }
        // Added last, when shell and wheels are in place. The centre of mass is set lower than the
        // shell's centre at 0.55.
        var body = root.AddComponent(new Rigidbody { mass = CarMass, centerOfMass = new Vector3(0, 0.3f, 0) });
        return (body, wheels);
    }

    /// <summary>The height above the ground at which <see cref="Car"/> rests with its springs at their target.</summary>
    protected static float CarRestHeight => -(0.4f - 0.125f - 0.35f);
}
