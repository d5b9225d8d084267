using Atelier.Engine.Storage;

namespace Atelier;

/// <summary>The pickers' shared data; their tile lists come with the tiles.</summary>
public class DressData : SingleTon<DressData>
{
    /// <summary>The save store's encrypted settings: the one definition every encrypted key of the game uses.</summary>
    public SaveStoreSettings EncryptSettings => ConstClass.EncryptSettings;
}
