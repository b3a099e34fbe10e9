namespace Kerbside.Content.Cars;

/// <summary>One point of a side-profile line: metres along the car (front is +z) and height.</summary>
public readonly record struct ProfileKey(float z, float y, bool sharp = false);

/// <summary>A line of the side profile (roof line, shoulder line) through keys given front to rear: smooth between keys, with a corner at sharp ones and no overshoot.</summary>
public sealed class Profile
{
    readonly ProfileKey[] keys;

    public Profile(ProfileKey[] frontToRear)
    {
        if (frontToRear.Length < 2) throw new ArgumentException("A profile needs two keys or more.");
        keys = new ProfileKey[frontToRear.Length];
        for (var i = 0; i < keys.Length; i++) keys[i] = frontToRear[keys.Length - 1 - i];
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].z <= keys[i - 1].z) throw new ArgumentException($"Profile keys must run from front to rear; {keys[i].z} follows {keys[i - 1].z}.");
    }

    public IReadOnlyList<ProfileKey> Keys => keys;
    public float front => keys[^1].z;
    public float rear => keys[0].z;

    public float this[float z] => Evaluate(z);

    public float Evaluate(float z)
    {
        if (z <= keys[0].z) return keys[0].y;
        if (z >= keys[^1].z) return keys[^1].y;
        var i = 0;
        while (keys[i + 1].z < z) i++;
        var a = keys[i];
        var b = keys[i + 1];
        var h = b.z - a.z;
        var t = (z - a.z) / h;
        var ma = Slope(i, right: true) * h;
        var mb = Slope(i + 1, right: false) * h;
        var t2 = t * t; var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.y + (t3 - 2 * t2 + t) * ma + (-2 * t3 + 3 * t2) * b.y + (t3 - t2) * mb;
    }

    float Secant(int i) => (keys[i + 1].y - keys[i].y) / (keys[i + 1].z - keys[i].z);

    /// <summary>The slope at key k for the segment on its right (toward the front) or left; monotone between keys.</summary>
    float Slope(int k, bool right)
    {
        var hasLeft = k > 0;
        var hasRight = k < keys.Length - 1;
        if (keys[k].sharp || !hasLeft || !hasRight)
            return right ? (hasRight ? Secant(k) : Secant(k - 1)) : (hasLeft ? Secant(k - 1) : Secant(k));
        var l = Secant(k - 1);
        var r = Secant(k);
        if (l * r <= 0) return 0;
        return 2 * l * r / (l + r);
    }
}
