using System.Numerics;
using Curbside.Engine.Core;
using Jitter2;
using Jitter2.LinearMath;

namespace Curbside.Engine.Physics;

/// <summary>
/// The physics world of one scene, a single-threaded Jitter world in its deterministic solve
/// mode so runs repeat exactly: Jitter's regular mode solves a step's contacts in an order that
/// changes from one process to the next, and the rounding that follows parts two runs of one
/// seed the first time a body meets two others in the same step. Each
/// fixed step syncs scripted transform moves into bodies, steps, writes moving bodies back to
/// their transforms, then delivers contact-begin and trigger callbacks.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World _jitter;
    private readonly Dictionary<ulong, IColliderShape> _shapesById = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly LayerMatrix _layers = new();
    private readonly PhysicsEvents _events;
    private readonly ColliderBinder _binder;
    private readonly TransformSync _sync;
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggers;
    private readonly PhysicsQueries _queries;
    private readonly JointSet _joints;
    private int _lastColliderId;
    private int _stepCount;
    private bool _disposed;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        _jitter = new World { Gravity = new JVector(0f, -9.81f, 0f), SolveMode = SolveMode.Deterministic };
        _jitter.DynamicTree.Filter = ColliderPairFilter.KeepsTreePair;
        _events = new PhysicsEvents(scene.Runtime.Log);
        _binder = new ColliderBinder(_jitter, _shapesById, scene.Runtime.Log);
        _jitter.BroadPhaseFilter = new ColliderPairFilter(_layers, _binder);
        _sync = new TransformSync(_binder);
        _contacts = new ContactTracker(_jitter, _shapesById, _events);
        _triggers = new TriggerTracker(_jitter, _layers, _events);
        _queries = new PhysicsQueries(_jitter);
        _joints = new JointSet(_jitter);
    }

    public Scene Scene { get; }

    public Vector3 Gravity
    {
        get => _jitter.Gravity;
        set => _jitter.Gravity = value;
    }

    /// <summary>Makes colliders on two layers pass through each other and never trigger each other.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!_layers.Ignore(a, b, ignore))
            return;
        // Pairs that already met keep their contacts, so the colliders on these layers start afresh.
        foreach (var collider in _colliders)
            if (collider.Layer == a || collider.Layer == b)
                _binder.Queue(collider);
    }

    public bool GetIgnoreLayerCollision(int a, int b) => _layers.Ignores(a, b);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool includeTriggers = false)
    {
        PrepareQuery();
        return _queries.Raycast(origin, direction, maxDistance, out hit, layerMask, includeTriggers);
    }

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool includeTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, out hit, layerMask, includeTriggers);

    /// <summary>The first collider a sphere meets when swept along the direction.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool includeTriggers = false)
    {
        PrepareQuery();
        return _queries.SphereCast(origin, radius, direction, maxDistance, out hit, layerMask, includeTriggers);
    }

    /// <summary>Fills <paramref name="results"/> with every collider touching the sphere and returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, bool includeTriggers = false)
    {
        PrepareQuery();
        return _queries.OverlapSphere(center, radius, results, layerMask, includeTriggers);
    }

    /// <summary>Frees the Jitter world; bodies and colliders that moved to another scene join that scene's world.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        var survivors = new List<Component>();
        foreach (var rigidbody in _bodies)
        {
            rigidbody.ForgetBody();
            rigidbody.Colliders.Clear();
            if (rigidbody.IsActiveAndEnabled && rigidbody.SceneObject.Scene != Scene)
                survivors.Add(rigidbody);
        }
        foreach (var collider in _colliders)
        {
            collider.World = null;
            collider.Body = null;
            collider.Owner = null;
            collider.NeedsRebuild = false;
            collider.Shapes.Clear();
            if (collider.IsActiveAndEnabled && collider.SceneObject.Scene != Scene)
                survivors.Add(collider);
        }
        _colliders.Clear();
        _bodies.Clear();
        _shapesById.Clear();
        _events.Clear();
        _contacts.Clear();
        _triggers.Clear();
        _joints.Clear();
        _jitter.Dispose();
        foreach (var survivor in survivors)
        {
            if (survivor is Rigidbody rigidbody)
                survivor.SceneObject.Scene.Physics.AddRigidbody(rigidbody);
            else
                survivor.SceneObject.Scene.Physics.AddCollider((Collider)survivor);
        }
    }

    /// <summary>Binds new colliders and moves bodies their objects were placed at, ahead of the physics ticks.</summary>
    internal void PrepareStep()
    {
        if (_disposed)
            return;
        _binder.BindPending();
        TransformSync.TeleportPlaced(_bodies);
    }

    internal void Step(float seconds)
    {
        if (_disposed)
            return;
        _stepCount++;
        _binder.BindPending();
        _sync.BeforeStep(_bodies, _colliders, seconds, _stepCount);
        _binder.BindPending();
        _joints.BindPending();
        _jitter.Step(seconds, multiThread: false);
        TransformSync.AfterStep(_bodies);
        _contacts.Scan();
        _triggers.Scan(_binder.Triggers, _stepCount);
        _events.Dispatch();
    }

    internal void AddCollider(Collider collider)
    {
        if (_disposed || collider.World == this)
            return;
        collider.World = this;
        collider.Id = ++_lastColliderId;
        collider.WorldIndex = _colliders.Count;
        _colliders.Add(collider);
        _binder.Queue(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this)
            return;
        _triggers.Forget(collider);
        _contacts.Forget(collider);
        _binder.Unbind(collider);
        var last = _colliders[^1];
        _colliders[collider.WorldIndex] = last;
        last.WorldIndex = collider.WorldIndex;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.World = null;
    }

    internal void AddRigidbody(Rigidbody rigidbody)
    {
        if (_disposed || rigidbody.World == this)
            return;
        var transform = rigidbody.Transform;
        var body = _jitter.CreateRigidBody();
        var rotation = transform.Rotation;
        body.Position = rigidbody.BodyPosition(transform.Position, rotation);
        body.Orientation = rotation;
        rigidbody.World = this;
        rigidbody.Body = body;
        rigidbody.ConfigureBody(body);
        rigidbody.SyncedVersion = transform.Version;
        _bodies.Add(rigidbody);
        // Colliders below may have been static or on a body further up until now.
        foreach (var collider in rigidbody.GetComponentsInChildren<Collider>())
            if (collider.World == this)
                _binder.Queue(collider);
        _binder.QueueMass(rigidbody);
    }

    internal void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.World != this || rigidbody.Body is not { } body)
            return;
        while (rigidbody.Colliders.Count > 0)
        {
            var collider = rigidbody.Colliders[^1];
            _binder.Unbind(collider);
            _binder.Queue(collider);
        }
        _bodies.Remove(rigidbody);
        rigidbody.ForgetBody();
        _jitter.Remove(body);
        _joints.BodyRemoved(rigidbody);
    }

    internal void AddJoint(BallJoint joint)
    {
        if (_disposed || joint.World == this)
            return;
        joint.World = this;
        _joints.Add(joint);
    }

    internal void RemoveJoint(BallJoint joint)
    {
        if (joint.World != this)
            return;
        _joints.Remove(joint);
        joint.World = null;
    }

    internal void ColliderChanged(Collider collider) => _binder.Queue(collider);

    internal void MassChanged(Rigidbody rigidbody) => _binder.QueueMass(rigidbody);

    internal void CenterOfMassChanged(Rigidbody rigidbody)
    {
        if (rigidbody.Body is { } body)
            body.Position = rigidbody.BodyPosition(rigidbody.Transform.Position, rigidbody.Transform.Rotation);
        foreach (var collider in rigidbody.Colliders)
            _binder.Queue(collider);
        _binder.QueueMass(rigidbody);
    }

    /// <summary>Colliders added since the last step take part in queries at once.</summary>
    private void PrepareQuery()
    {
        if (!_disposed)
            _binder.BindPending();
    }
}
