using System.Numerics;

namespace Kerbside.Kits.Roads;

/// <summary>A place where roads meet or end. A node with three or more roads is a junction.</summary>
public sealed class RoadNode
{
    public int id { get; }
    public Vector3 position { get; }
    public string name { get; }
    internal readonly List<int> lanesOut = new(4);
    internal readonly List<int> lanesIn = new(4);
    internal readonly List<int> roads = new(4);

    internal RoadNode(int id, Vector3 position, string name)
    {
        this.id = id;
        this.position = position;
        this.name = name;
    }

    public IReadOnlyList<int> outgoing => lanesOut;
    public IReadOnlyList<int> incoming => lanesIn;
    public bool isJunction => roads.Count >= 3;
    public bool isDeadEnd => roads.Count == 1;

    public override string ToString() => name.Length > 0 ? name : $"node {id}";
}
