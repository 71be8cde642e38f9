using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Actors;

/// <summary>
/// Every unit that can be hit: the player, an enemy aircraft or missile site, a support aircraft. It owns its hit
/// points, its speed and its death, which comes once per life.
/// </summary>
public abstract class ZOQ_AbstractInstrument : Component
{
    public ZOQ_PilotAI MyPilot = new();
    public string id = "";
    public float Hitpoint;
    public float MaxHitpoint;
    public float Acceleration;
    public float Speed;
    public bool IsDead;

    /// <summary>Starts a new life: full hit points, no speed, not dead.</summary>
    public void ResetFromDataBase(ZOQ_PilotAI pilot, string id, float maxHitPoint)
    {
        MyPilot = pilot;
        this.id = id;
        IsDead = false;
        Acceleration = 0f;
        Speed = 0f;
        Hitpoint = maxHitPoint;
        MaxHitpoint = maxHitPoint;
    }

    /// <summary>Lowers the hit points (not clamped); at 0 or below the unit dies, once.</summary>
    public virtual void ApplyDamage(float damage)
    {
        Hitpoint -= damage;
        if (Hitpoint <= 0f && !IsDead)
        {
            IsDead = true;
            OnDead();
        }
    }

    public virtual void OnDead() { }
}
