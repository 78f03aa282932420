/*
 * Turns the answer to a question into one of the companion's acts. The subclasses supply lists of
 * act ids; Select in the base class calls OnYesComplete or OnNoComplete, which hands the matching
 * list to Push, where one id is drawn, fetched as a handle and pushed to the behavior manager.
 * This happens before Select pushes the option's own follow-up and ends the line. A question that
 * runs out of time takes its default option by the same path, so an act can start without the
 * player's answer.
 */
namespace Qiudou.Entity.Say
{
    /// <summary>
    /// A question whose answer sets off one of the companion's acts, drawn with equal chances where several are
    /// listed. An answer with no act does only what the table gives it.
    /// </summary>
    public abstract class QiudouGambleSay : QiudouSayFunctionDefault
    {
        /// <summary>
        /// An id listed twice would come up twice as often, since the draw is over positions in the
        /// list.
        /// </summary>
        protected abstract int[] YesHandles { get; }

        /// <summary>
        /// Left empty, a no sets off no act, because Push returns on an empty list.
        /// </summary>
        protected virtual int[] NoHandles => [];

        public override void OnYesComplete() => Push(YesHandles);

        public override void OnNoComplete() => Push(NoHandles);

        /// <summary>The act runs right after this question, which is ending anyway; a used-up act does nothing.</summary>
        private static void Push(int[] handles)
        {
            // The empty list has to be caught before the draw, which would have no element to
            // index.
            if (handles.Length == 0 || QiudouBehaviorManager.Existing is not { } behavior)
                return;
            // With four ids the index has to fall in 0 to 3, so the upper bound must stay
            // exclusive.
            var handle = QiudouManager.Instance.GetQiudouHandle(handles[Chance.Game.Range(0, handles.Length)], false);
            behavior.PushBehavior(behavior.CreateHandle(handle), NextTrigger.Immediate);
        }
    }
}

namespace Qiudou.Entity.Say.Select
{
    public sealed class QiudouSay100 : QiudouGambleSay
    {
        /// <summary>
        /// A yes gains or loses a bird at even odds.
        /// </summary>
        protected override int[] YesHandles => [100, 200];
    }

    public sealed class QiudouSay200 : QiudouGambleSay
    {
        protected override int[] YesHandles => [300, 400];
    }

    public sealed class QiudouSay300 : QiudouGambleSay
    {
        protected override int[] YesHandles => [1400, 1500];
    }

    public sealed class QiudouSay400 : QiudouGambleSay
    {
        /// <summary>
        /// Half the time 1600 drops the keg; otherwise 1700 draws again among its four pieces.
        /// </summary>
        protected override int[] YesHandles => [1600, 1700];
    }

    public sealed class QiudouSay500 : QiudouGambleSay
    {
        /// <summary>
        /// Stakes are even before the score rate: 800 asks for +100, 1800 for -100.
        /// </summary>
        protected override int[] YesHandles => [800, 1800];
    }

    /// <summary>
    /// Either answer is a gift: a bird for yes, a prop for no.
    /// </summary>
    public sealed class QiudouSay600 : QiudouGambleSay
    {
        protected override int[] YesHandles => [100];

        protected override int[] NoHandles => [300];
    }

    public sealed class QiudouSay700 : QiudouGambleSay
    {
        protected override int[] YesHandles => [500];

        protected override int[] NoHandles => [600];
    }

    public sealed class QiudouSay800 : QiudouGambleSay
    {
        protected override int[] YesHandles => [1700];

        protected override int[] NoHandles => [1400];
    }

    /// <summary>
    /// Either answer costs something: a bird for yes, a prop for no.
    /// </summary>
    public sealed class QiudouSay900 : QiudouGambleSay
    {
        protected override int[] YesHandles => [200];

        protected override int[] NoHandles => [400];
    }

    public sealed class QiudouSay1000 : QiudouGambleSay
    {
        protected override int[] YesHandles => [1500];

        protected override int[] NoHandles => [700];
    }

    public sealed class QiudouSay1100 : QiudouGambleSay
    {
        protected override int[] YesHandles => [1200];

        /// <summary>
        /// Refusing has its price here, as 1800 takes 100 from the score.
        /// </summary>
        protected override int[] NoHandles => [1800];
    }

    public sealed class QiudouSay1200 : QiudouGambleSay
    {
        /// <summary>
        /// One chance in four each for a bird, a prop, a pig or a powder keg at 50. With a score
        /// below 50 the drawn act cannot pay and hands over nothing.
        /// </summary>
        protected override int[] YesHandles => [2500, 2600, 2700, 4100];
    }

    public sealed class QiudouSay1300 : QiudouGambleSay
    {
        protected override int[] YesHandles => [2800, 3100, 3600, 4200];
    }

    public sealed class QiudouSay1400 : QiudouGambleSay
    {
        protected override int[] YesHandles => [2800, 2900];
    }

    /// <summary>
    /// Yes buys a bird for 50 and no sells one for 50. The acts check the means themselves: the
    /// sale pays only once a bird has really been taken.
    /// </summary>
    public sealed class QiudouSay1500 : QiudouGambleSay
    {
        protected override int[] YesHandles => [2500];

        protected override int[] NoHandles => [3300];
    }

    public sealed class QiudouSay1600 : QiudouGambleSay
    {
        protected override int[] YesHandles => [2600];

        protected override int[] NoHandles => [3400];
    }

    public sealed class QiudouSay1700 : QiudouGambleSay
    {
        protected override int[] YesHandles => [2700];

        protected override int[] NoHandles => [3500];
    }

    public sealed class QiudouSay1800 : QiudouGambleSay
    {
        protected override int[] YesHandles => [2800];

        protected override int[] NoHandles => [3000];
    }

    public sealed class QiudouSay1900 : QiudouGambleSay
    {
        protected override int[] YesHandles => [2700];

        protected override int[] NoHandles => [3100];
    }

    public sealed class QiudouSay2000 : QiudouGambleSay
    {
        protected override int[] YesHandles => [2900];

        protected override int[] NoHandles => [1600];
    }

    public sealed class QiudouSay2100 : QiudouGambleSay
    {
        protected override int[] YesHandles => [3100, 3200];
    }

    public sealed class QiudouSay2200 : QiudouGambleSay
    {
        protected override int[] YesHandles => [3600, 3700];
    }

    public sealed class QiudouSay2300 : QiudouGambleSay
    {
        protected override int[] YesHandles => [3900];

        protected override int[] NoHandles => [4000];
    }

    public sealed class QiudouSay2400 : QiudouGambleSay
    {
        protected override int[] YesHandles => [500];

        protected override int[] NoHandles => [3800];
    }

    public sealed class QiudouSay2500 : QiudouGambleSay
    {
        protected override int[] YesHandles => [3600];

        protected override int[] NoHandles => [3100];
    }

    public sealed class QiudouSay2600 : QiudouGambleSay
    {
        protected override int[] YesHandles => [3300, 3400, 3500];
    }

    public sealed class QiudouSay2700 : QiudouGambleSay
    {
        protected override int[] YesHandles => [2900, 3200, 3700];
    }
}
