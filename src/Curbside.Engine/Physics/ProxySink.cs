using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Curbside.Engine.Physics;

/// <summary>Collects tree query results into a reused list, so queries allocate nothing.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => list.Add(item);
}
