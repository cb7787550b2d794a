/*
 * Builds tagged, placed objects with one collider each, so that physics tests state only what
 * matters to them. A ContactRecorder is added only when a log is given; objects given the same
 * list write into it in order of arrival.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Engine.Tests;

/// <summary>Small object builders the physics tests share.</summary>
public static class Bodies
{
    /// <summary>
    /// A test that needs the recorder's onEvent must pass a list, even one it never reads, or
    /// GetComponent finds no recorder.
    /// </summary>
    public static SceneObject Ball(Scene scene, string name, Vector2 at, float radius = 0.25f, RigidbodyType2D type = RigidbodyType2D.Dynamic,
        bool trigger = false, List<string>? log = null, string tag = "Untagged")
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<Rigidbody2D>(rb => rb.BodyType = type);
        o.AddComponent<CircleCollider2D>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        if (log != null) o.AddComponent<ContactRecorder>(r => r.log = log);
        return o;
    }

    /// <summary>A static box (no rigid body).</summary>
    public static SceneObject Wall(Scene scene, string name, Vector2 at, Vector2 size, bool trigger = false, List<string>? log = null, string tag = "Untagged")
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<BoxCollider2D>(c => { c.Size = size; c.IsTrigger = trigger; });
        if (log != null) o.AddComponent<ContactRecorder>(r => r.log = log);
        return o;
    }
}
