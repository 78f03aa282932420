namespace Qiudou.Entity.Buff
{
    /// <summary>A timed effect held by the companion. It counts its own time, triggers now and then, and ends itself.</summary>
    public abstract class QiudouBuffFunction : Component
    {
        public QiudouBuffEntity qiudouBuffEntity = null!;

        /// <summary>Game seconds since the buff began.</summary>
        public float currentTime;

        /// <summary>Game seconds since the last trigger.</summary>
        public float _triggerTimer;

        public abstract void End();

        public abstract void OnAwake();

        public abstract void OnStart();

        public abstract void OnUpdate();

        public abstract void OnTrigger();

        public abstract void OnEnd();
    }

    public class QiudouBuffFunctionDefault : QiudouBuffFunction
    {
        private bool _isEnded;

        public override void End()
        {
            if (_isEnded)
                return;
            _isEnded = true;
            OnEnd();
            QiudouManager.Existing?.currentQiudouBuffDic.Remove(qiudouBuffEntity.id);
            Object.Destroy();
        }

        public override void OnAwake() { }

        public override void OnStart() { }

        public override void OnUpdate() { }

        public override void OnTrigger() { }

        public override void OnEnd() { }

        protected override void Created() => OnAwake();

        protected override void Started() => OnStart();

        protected override void Frame()
        {
            currentTime += Clock.Delta;
            _triggerTimer += Clock.Delta;
            if (currentTime >= qiudouBuffEntity.duration)
                End();
            OnUpdate();
            if (qiudouBuffEntity.triggerTime > 0 && _triggerTimer >= qiudouBuffEntity.triggerTime)
            {
                _triggerTimer = 0;
                OnTrigger();
            }
        }
    }
}

namespace Qiudou.Entity.Buff.Data
{
    /// <summary>A buff that only tells the developers' log when it begins and ends, and lasts 10 s from then on.</summary>
    public sealed class QiudouBuff100 : QiudouBuffFunctionDefault
    {
        private const float TestSeconds = 10;

        public override void OnStart()
        {
            Debug.Log($"默认持续时间{qiudouBuffEntity.duration}");
            qiudouBuffEntity.duration = TestSeconds;
            Debug.Log("Buff1开始了");
        }

        public override void OnEnd() => Debug.Log("Buff1结束了");
    }
}
