using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Data;

public sealed partial class TAData
{
    /// <summary>The properties of the user. A write only marks its property, and the next upload sends those marked.</summary>
    public sealed partial class User
    {
        internal User()
        {
            SetOnce = new SetOnceGroup(this);
            Set = new SetGroup(this);
        }

        public bool IsDirty { get; set; }
        public SetOnceGroup SetOnce { get; }
        public SetGroup Set { get; }

        public void Upload()
        {
            if (IsDirty)
            {
                SetOnce.Upload();
                Set.Upload();
                IsDirty = false;
            }
        }

        /// <summary>A local date and time as the service wants it.</summary>
        public sealed class UTime(DateTime time)
        {
            public readonly string tValue = time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        }

        public abstract class Model(string key)
        {
            internal bool isChanged;

            public string Key => key;

            internal abstract JsonNode? ToJson();
        }

        public sealed class Model<T>(User owner, string key) : Model(key)
        {
            private T? m_value;

            public T? Value
            {
                get => m_value;
                set
                {
                    m_value = value;
                    isChanged = true;
                    owner.IsDirty = true;
                }
            }

            internal override JsonNode? ToJson() => m_value is UTime time ? time.tValue : ToNode(m_value);
        }

        /// <summary>Properties that are uploaded by the same call.</summary>
        public abstract class Group
        {
            /// <summary>In the order in which they are sent.</summary>
            protected abstract Model[] Properties { get; }

            public abstract void Upload();

            /// <summary>Takes the changed properties as a JSON object; false when there are none.</summary>
            public bool TryFormat(out string json)
            {
                var changed = new JsonObject();
                foreach (var property in Properties.Where(property => property.isChanged))
                {
                    changed[property.Key] = property.ToJson();
                    property.isChanged = false;
                }
                json = changed.Count > 0 ? changed.ToJsonString(Json) : "";
                return changed.Count > 0;
            }
        }
    }
}
