namespace Wavefire.Game;

public partial class DataManager
{
    /// <summary>Copies the stored fields of a progress file's text into the store; text that holds no record changes nothing.</summary>
    /// <remarks>Values that are missing, of the wrong type or out of range keep the store's own (see <see cref="ProgressFile.Read"/>).</remarks>
    public virtual void PlayerDataFromJson(string text)
    {
        if (ProgressFile.Read(text, this).Data is not Data data)
        {
            return;
        }

        Coin = data.Coin;
        CurrentMap = data.CurrentMap;
        CurrentModelName = data.CurrentModelName;
        CurrentGunName = data.CurrentGunName;
        ListUpGradeAbleData = data.ListUpGradeAbleData;
        MusicVolume = data.MusicVolume;
        SoundEffectVolume = data.SoundEffectVolume;
        ListDropItemData = data.ListDropItemData;
        ListShopData = data.ListShopData;
        CurrentLevel = data.CurrentLevel;
        TutorialLevel = data.TutorialLevel;
        LastTime = data.LastTime;
        FistCamMove = data.FistCamMove;
    }

    /// <summary>Resets the progress; emptied records are rebuilt by the next store's start-up.</summary>
    public virtual void ClearJson()
    {
        CurrentMap = CONSTDataName.DefaultMap;
        CurrentModelName = CONSTDataName.DefaultPlayerModel;
        CurrentGunName = "Ak47";
        LastTime = "2023-08-09 15:30:45";
        Coin = 0;
        ListUpGradeAbleData = [];
        ListDropItemData = [];
        ListShopData = [];
        FistCamMove = false;
        GamePlayMode = false;
        CurrentLevel = 0;
        TutorialLevel = 0;
    }
}
