using Torvane.Managers.Gameplay;
using static Torvane.Gameplay.Level.BoltActionDynamicTarget;

namespace Torvane.MP;

// What a shooter does.
public abstract partial class Message
{
    /// <summary>An action, stamped with the shared clock's milliseconds.</summary>
    public abstract class Timed(MessageType messageType) : Message(messageType)
    {
        public int serverFrameTime;

        protected override void List(MessageFields fields) => fields.Field(ref serverFrameTime);
    }

    /// <summary>The shooter has pressed to aim.</summary>
    public sealed class OnStartAim() : Timed(MessageType.OnStartAim)
    {
        public bool alreadyAimed;

        protected override void List(MessageFields fields)
        {
            base.List(fields);
            fields.Field(ref alreadyAimed);
        }
    }

    /// <summary>The shooter has let go without firing.</summary>
    public sealed class OnEndAim() : Timed(MessageType.OnEndAim);

    /// <summary>Where the shooter is aiming, in degrees.</summary>
    public sealed class OnWeaponAngle() : Timed(MessageType.OnWeaponAngle)
    {
        public float angleYaw;
        public float anglePitch;

        protected override void List(MessageFields fields)
        {
            base.List(fields);
            fields.Field(ref angleYaw);
            fields.Field(ref anglePitch);
        }
    }

    /// <summary>A shot in a turn, with the target as the shooter saw it.</summary>
    public sealed class OnShoot() : Timed(MessageType.OnShoot)
    {
        public float angleYaw;
        public float anglePitch;
        public int projectileID;
        public Vector3 position;
        public Vector3 direction;
        public Vector3 targetPosition;
        public Quaternion targetRotation;
        public DynamicTargetSync dynamicTargetSync = new();

        /// <summary>
        /// The id of the target that the shot was aimed at, which <see cref="targetPosition"/> is the pose of: among a hunting
        /// turn's animals, the one that the shooter had in the crosshair, or <see cref="NoTarget"/> when it had none there.
        /// <see cref="UnknownTarget"/> from a peer that does not tell it.
        /// </summary>
        public int targetID = UnknownTarget;

        public const int NoTarget = -1, UnknownTarget = int.MinValue;

        protected override void List(MessageFields fields)
        {
            base.List(fields);
            fields.Field(ref angleYaw);
            fields.Field(ref anglePitch);
            fields.Field(ref projectileID);
            fields.Field(ref position);
            fields.Field(ref direction);
            fields.Field(ref targetPosition);
            fields.Field(ref targetRotation);
            if (!fields.IsPrinting)
                ((Message)dynamicTargetSync).List(fields);
            fields.Trailing(ref targetID);
        }
    }

    /// <summary>A semi-automatic shot.</summary>
    public sealed class OnShootSA() : Timed(MessageType.OnShootSA)
    {
        public int projectileID;
        public Vector3 position;
        public Vector3 direction;

        protected override void List(MessageFields fields)
        {
            base.List(fields);
            fields.Field(ref projectileID);
            fields.Field(ref position);
            fields.Field(ref direction);
        }
    }

    /// <summary>Where a semi-automatic bullet struck, in the object's own space.</summary>
    public sealed class OnBulletHit() : Timed(MessageType.OnBulletHit)
    {
        public int projectileID;
        public int levelObjectID;
        public Vector3 localHitPoint;
        public Vector3 localHitNormal;

        protected override void List(MessageFields fields)
        {
            base.List(fields);
            fields.Field(ref projectileID);
            fields.Field(ref levelObjectID);
            fields.Field(ref localHitPoint);
            fields.Field(ref localHitNormal);
        }
    }

    /// <summary>The seed by which this turn's targets move.</summary>
    public sealed class OnTurnStarted() : Timed(MessageType.OnTurnStarted)
    {
        public ulong targetRandomSeed;

        protected override void List(MessageFields fields)
        {
            base.List(fields);
            fields.Field(ref targetRandomSeed);
        }
    }

    /// <summary>Every peer closes the turn when this comes due.</summary>
    public sealed class OnTurnEnded() : Timed(MessageType.OnTurnEnded);

    /// <summary>A round's totals. This program understands it, but never sends it.</summary>
    public sealed class OnRoundEnded() : Message(MessageType.OnRoundEnded)
    {
        public float playerScore;
        public float opponentScore;

        protected override void List(MessageFields fields)
        {
            fields.Field(ref playerScore);
            fields.Field(ref opponentScore);
        }
    }

    /// <summary>A tester has ended the round with these totals.</summary>
    public sealed class OnEndRoundCheat() : Message(MessageType.OnEndRoundCheat)
    {
        public float playerScore;
        public float opponentScore;

        protected override void List(MessageFields fields)
        {
            fields.Field(ref playerScore);
            fields.Field(ref opponentScore);
        }
    }

    /// <summary>What a shot scored. A tie-breaker's distance is in inches.</summary>
    public sealed class AddScore() : Timed(MessageType.AddScore)
    {
        public float score;
        public float multiplier;
        public Turn player;
        public bool miss;
        public bool showAnim;

        protected override void List(MessageFields fields)
        {
            base.List(fields);
            fields.Field(ref score);
            fields.Field(ref multiplier);
            fields.LowByte(ref player);
            fields.Field(ref miss);
            fields.Field(ref showAnim);
        }
    }

    /// <summary>The state of a board whose face moves. Only the fields of its type travel; <c>Length</c> has none.</summary>
    public sealed class DynamicTargetSync() : Timed(MessageType.DynamicTargetSync)
    {
        public DynamicTargetType type = DynamicTargetType.Length;
        public int movingZone;
        public float movingArc;
        public int numOfCircles;
        public List<Vector2> circles = [];
        public int numOfTargets;
        public List<Vector2> targetInTarget = [];

        public override string ToString() => $"type: {GetMessageType()}";

        protected override void List(MessageFields fields)
        {
            base.List(fields);
            int kind = (int)type;
            fields.Field(ref kind);
            type = (DynamicTargetType)kind;
            switch (type)
            {
                case DynamicTargetType.MovingZone:
                    fields.Field(ref movingZone);
                    break;
                case DynamicTargetType.MovingArc:
                    fields.Field(ref movingArc);
                    break;
                case DynamicTargetType.Circles:
                    fields.Points(ref numOfCircles, circles);
                    break;
                case DynamicTargetType.TargetInTarget:
                    fields.Points(ref numOfTargets, targetInTarget);
                    break;
            }
        }
    }
}
