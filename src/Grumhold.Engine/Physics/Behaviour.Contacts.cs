using System.Reflection;

namespace Grumhold.Engine;

/// <summary>The contact callbacks: delivered after each physics step, never inside it.</summary>
public abstract partial class Behaviour
{
    private static readonly Dictionary<Type, ContactCallbacks> contactCallbackCache = [];
    private ContactCallbacks contactCallbacks = ContactCallbacks.Unknown;

    /// <summary>A solid contact began in the last physics step.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>A solid contact lasted through the last physics step (once per step).</summary>
    protected virtual void OnCollisionStay2D(Collision2D collision) { }

    /// <summary>A solid contact ended, or one of its colliders went away.</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A trigger contact began in the last physics step.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>A trigger contact lasted through the last physics step (once per step).</summary>
    protected virtual void OnTriggerStay2D(Collider2D other) { }

    /// <summary>A trigger contact ended, or one of its colliders went away.</summary>
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Which contact callbacks this behaviour's type overrides: the dispatcher skips the rest.</summary>
    internal ContactCallbacks ContactCallbackMask
    {
        get
        {
            if (contactCallbacks == ContactCallbacks.Unknown)
                contactCallbacks = ContactCallbacksOf(GetType());
            return contactCallbacks;
        }
    }

    internal void CallContact(ContactCallbacks kind, Collision2D? collision, Collider2D? other)
    {
        try
        {
            switch (kind)
            {
                case ContactCallbacks.CollisionEnter: OnCollisionEnter2D(collision!); break;
                case ContactCallbacks.CollisionStay: OnCollisionStay2D(collision!); break;
                case ContactCallbacks.CollisionExit: OnCollisionExit2D(collision!); break;
                case ContactCallbacks.TriggerEnter: OnTriggerEnter2D(other!); break;
                case ContactCallbacks.TriggerStay: OnTriggerStay2D(other!); break;
                case ContactCallbacks.TriggerExit: OnTriggerExit2D(other!); break;
            }
        }
        catch (Exception e) when (EngineCore.Swallow(e, this, kind.ToString()))
        {
        }
    }

    private static ContactCallbacks ContactCallbacksOf(Type type)
    {
        lock (contactCallbackCache)
        {
            if (contactCallbackCache.TryGetValue(type, out var cached))
                return cached;
            var result = ContactCallbacks.None;
            Check(nameof(OnCollisionEnter2D), typeof(Collision2D), ContactCallbacks.CollisionEnter);
            Check(nameof(OnCollisionStay2D), typeof(Collision2D), ContactCallbacks.CollisionStay);
            Check(nameof(OnCollisionExit2D), typeof(Collision2D), ContactCallbacks.CollisionExit);
            Check(nameof(OnTriggerEnter2D), typeof(Collider2D), ContactCallbacks.TriggerEnter);
            Check(nameof(OnTriggerStay2D), typeof(Collider2D), ContactCallbacks.TriggerStay);
            Check(nameof(OnTriggerExit2D), typeof(Collider2D), ContactCallbacks.TriggerExit);
            contactCallbackCache[type] = result;
            return result;

            void Check(string method, Type argument, ContactCallbacks flag)
            {
                var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [argument]);
                if (found is not null && found.DeclaringType != typeof(Behaviour))
                    result |= flag;
            }
        }
    }
}
