namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    // The settings the event map's cards read.
    public sealed partial record PlayerSettings
    {
        /// <summary>"off": cards change at once, without their flips and flights.</summary>
        public string cardFlipAnimation = "on";

        /// <summary>"off": a chosen battle starts at once instead of opening the inventory first.</summary>
        public string battlePreparation = "on";

        /// <summary>"on": a reroll that would replace a rare card asks first.</summary>
        public string eventPrompt = "on";
    }
}
