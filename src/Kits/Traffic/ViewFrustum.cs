using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Traffic;

/// <summary>The six planes of a camera's view, taken once a step, to keep spawns and despawns out of sight.</summary>
public sealed class ViewFrustum
{
    readonly Plane[] planes = new Plane[6];
    bool valid;

    /// <summary>Takes the camera's current view; with no camera nothing counts as seen.</summary>
    public void Capture(Camera? camera)
    {
        valid = camera.Alive() && camera!.isActiveAndEnabled;
        if (!valid) return;
        // Row-vector convention: clip = v * M, so the planes come from the columns.
        var m = camera!.viewProjection;
        planes[0] = Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        planes[1] = Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        planes[2] = Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        planes[3] = Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        planes[4] = Normalize(new Plane(m.M13, m.M23, m.M33, m.M43));
        planes[5] = Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    /// <summary>Whether a sphere is at least partly inside the view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        if (!valid) return false;
        foreach (var p in planes)
            if (Vector3.Dot(p.Normal, centre) + p.D < -radius) return false;
        return true;
    }

    static Plane Normalize(Plane p)
    {
        var len = p.Normal.Length();
        return len < 1e-12f ? p : new Plane(p.Normal / len, p.D / len);
    }
}
