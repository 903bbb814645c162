using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The current attempt's bees, dogs and line, the finger-to-world conversion and the star rule.</summary>
public static class GameplayUtils
{
    /// <summary>Every bee of the attempt, in hive order and spawn order; dead bees stay listed.</summary>
    public static List<Bee> ListBeeInStage = [];

    /// <summary>Every dog of the attempt; dead dogs stay listed.</summary>
    public static List<Dog> ListDogInStage = [];

    public static LineRenderController? CurrentLineController;

    public static void ResetData()
    {
        ListBeeInStage = [];
        ListDogInStage = [];
        CurrentLineController = null;
    }

    public static void InitData() { }

    public static void AddListBee(List<Bee> bees) => ListBeeInStage.AddRange(bees);

    public static void AddListDog(Dog dog) => ListDogInStage.Add(dog);

    /// <summary>The world point under the finger through the main camera, on the plane z = 0.</summary>
    public static Vector3 GetWorldPosition(Finger finger) => finger.GetWorldPosition(-50f) with { Z = 0f };

    /// <summary>Stars for the ink left: below a third of the budget 1, below two thirds 2, else 3.</summary>
    public static int GetCurrentStar(float currentDrawValue, float maxDrawValue)
    {
        var third = maxDrawValue / 3f;
        if (currentDrawValue < third) return 1;
        return currentDrawValue < 2f * third ? 2 : 3;
    }

    /// <summary>A dying dog loses the stage; other dying objects change nothing.</summary>
    public static void OnDestroyObject(BaseStageObject stageObject)
    {
        if (stageObject.ObjectName == ObjectEnum.Dog) GameplayManager.Instance.LoseGame();
    }
}
