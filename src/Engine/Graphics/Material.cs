namespace Kerbside.Engine;

/// <summary>How a surface is shaded.</summary>
public enum ShaderKind
{
    /// <summary>Diffuse and a little gloss, lit by sun and sky.</summary>
    Lit,
    /// <summary>Car paint: a clear coat that reflects the sky, more at grazing angles.</summary>
    Paint,
    /// <summary>Tinted, reflective and see-through.</summary>
    Glass,
    /// <summary>Flat colour, no light: lamps, markers, sky dome.</summary>
    Unlit,
    /// <summary>Added to what is behind: glows, flames, flares.</summary>
    Additive,
    /// <summary>Reflective, gently moving water.</summary>
    Water,
}

/// <summary>A shader and its named properties. Loaded materials are shared; a renderer's own copy is made on asking.</summary>
public sealed class Material
{
    public string name;
    public ShaderKind shader;
    public Color color = Color.white;
    public Texture? mainTexture;
    public System.Numerics.Vector2 mainTextureScale = System.Numerics.Vector2.One;
    public System.Numerics.Vector2 mainTextureOffset;
    public Color emissionColor = Color.black;
    /// <summary>0 matte to 1 mirror.</summary>
    public float smoothness = 0.3f;
    public float metallic;
    /// <summary>Drawn after the opaque pass, blended, far to near.</summary>
    public bool transparent;
    /// <summary>Draw both faces (leaves, flags).</summary>
    public bool doubleSided;
    /// <summary>Offsets depth toward the camera, for road paint and decals that lie on a surface.</summary>
    public float depthBias;
    /// <summary>Opaque surfaces draw in queue order, then near to far; transparent ones (3000) after them, far to near.</summary>
    public int renderQueue = 2000;

    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Texture?> textures = new();

    public Material(string name, ShaderKind shader = ShaderKind.Lit)
    {
        this.name = name;
        this.shader = shader;
        transparent = shader is ShaderKind.Glass or ShaderKind.Additive or ShaderKind.Water;
        if (transparent) renderQueue = 3000;
    }

    public Material(Material source)
    {
        name = source.name;
        shader = source.shader;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        emissionColor = source.emissionColor;
        smoothness = source.smoothness;
        metallic = source.metallic;
        transparent = source.transparent;
        doubleSided = source.doubleSided;
        depthBias = source.depthBias;
        renderQueue = source.renderQueue;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
    }

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case "_Color" or "_BaseColor": color = value; break;
            case "_EmissionColor": emissionColor = value; break;
            default: colors[property] = value; break;
        }
    }

    public Color GetColor(string property) => property switch
    {
        "_Color" or "_BaseColor" => color,
        "_EmissionColor" => emissionColor,
        _ => colors.TryGetValue(property, out var c) ? c : Color.black,
    };

    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            case "_Glossiness" or "_Smoothness": smoothness = value; break;
            case "_Metallic": metallic = value; break;
            default: floats[property] = value; break;
        }
    }

    public float GetFloat(string property) => property switch
    {
        "_Glossiness" or "_Smoothness" => smoothness,
        "_Metallic" => metallic,
        _ => floats.TryGetValue(property, out var f) ? f : 0f,
    };

    public void SetTexture(string property, Texture? value)
    {
        if (property is "_MainTex" or "_BaseMap") mainTexture = value;
        else textures[property] = value;
    }

    public Texture? GetTexture(string property) => property is "_MainTex" or "_BaseMap" ? mainTexture : textures.GetValueOrDefault(property);

    public bool HasProperty(string property) =>
        property is "_Color" or "_BaseColor" or "_EmissionColor" or "_MainTex" or "_BaseMap" or "_Glossiness" or "_Smoothness" or "_Metallic"
        || colors.ContainsKey(property) || floats.ContainsKey(property) || textures.ContainsKey(property);

    public override string ToString() => name;
}
