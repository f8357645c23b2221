namespace SeafoodPlant.Engine;

internal sealed partial class PhysicsWorld
{
    readonly record struct Contact(int LowId, int HighId);

    // Contacts of the previous step and of this one, swapped each step so neither is reallocated.
    HashSet<Contact> previousContacts = new();
    HashSet<Contact> currentContacts = new();
    readonly List<OrientedBox> boxes = new();
    readonly List<int> triggers = new();
    readonly List<(BoxCollider A, BoxCollider B)> entered = new();

    /// <summary>Finds the trigger contacts that began since the last step and tells both nodes.</summary>
    public void Step()
    {
        boxes.Clear();
        triggers.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            boxes.Add(colliders[i].WorldBox);
            if (colliders[i].IsTrigger) triggers.Add(i);
        }

        // Only pairs with a trigger can make contacts: each trigger against every other collider,
        // and a pair of two triggers once.
        for (int t = 0; t < triggers.Count; t++)
        {
            int i = triggers[t];
            var a = colliders[i];
            for (int j = 0; j < colliders.Count; j++)
            {
                if (j == i) continue;
                var b = colliders[j];
                if (b.IsTrigger && j < i) continue;
                if (!boxes[i].Overlaps(boxes[j])) continue;
                var contact = a.contactId < b.contactId ? new Contact(a.contactId, b.contactId) : new Contact(b.contactId, a.contactId);
                currentContacts.Add(contact);
                if (!previousContacts.Contains(contact)) entered.Add((a, b));
            }
        }
        (previousContacts, currentContacts) = (currentContacts, previousContacts);
        currentContacts.Clear();

        for (int i = 0; i < entered.Count; i++)
        {
            var (a, b) = entered[i];
            // An earlier handler may have switched either collider off (a caught fish); then the contact is over.
            if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) Notify(a.Node, b);
            if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) Notify(b.Node, a);
        }
        entered.Clear();
    }

    void Notify(Node node, BoxCollider other)
    {
        var components = node.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.typeInfo!.HasTriggerEnter || !c.started || !c.IsActiveAndEnabled) continue;
            try
            {
                c.CallTriggerEnter(other);
            }
            catch (Exception e)
            {
                world.Report(e, c.GetType().Name + ".OnTriggerEnter");
            }
        }
    }
}
